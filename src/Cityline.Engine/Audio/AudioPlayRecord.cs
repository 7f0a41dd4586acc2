namespace Cityline.Engine.Audio;

/// <summary>One sound started, as the <see cref="NullAudioBackend"/> saw it; <see cref="Source"/> is null once its scene was unloaded.</summary>
public readonly record struct AudioPlayRecord(string ClipName, AudioSource? Source, float Volume, float Pitch, bool Loop, bool OneShot, int Frame);
