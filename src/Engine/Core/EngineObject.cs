namespace Longshot.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. Once destroyed (at the end of the frame in which destruction was
/// asked for), an object compares equal to null and converts to false, so game code can test references with
/// <c>if (obj)</c> or <c>obj == null</c> without tracking destruction itself. Use <c>is null</c> only when the
/// real reference matters.
/// </summary>
public abstract class EngineObject
{
    private string name = "";

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once destruction has taken effect.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction was requested until it takes effect.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aAbsent = !IsAlive(a), bAbsent = !IsAlive(b);
        if (aAbsent || bAbsent) return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
