namespace Cityline.Engine.Audio.Synthesis;

/// <summary>A note of a pattern: starts at <paramref name="Step"/>, held for <paramref name="Steps"/>, MIDI <paramref name="Note"/>, loudness 0–1.</summary>
public readonly record struct NoteEvent(int Step, int Steps, int Note, float Velocity = 1f);
