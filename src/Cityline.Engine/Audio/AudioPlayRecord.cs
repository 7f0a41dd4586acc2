namespace Cityline.Engine.Audio;

/// <summary>One sound started, as the <see cref="NullAudioBackend"/> saw it.</summary>
public readonly record struct AudioPlayRecord(string ClipName, AudioSource Source, float Volume, float Pitch, bool Loop, bool OneShot, int Frame);
