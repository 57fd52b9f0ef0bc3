namespace Longshot.Engine.Physics;

/// <summary>One trigger call found by the pass, delivered after every overlap of the frame is known.</summary>
internal readonly record struct TriggerEvent(TriggerEventKind Kind, TriggerPair Pair);
