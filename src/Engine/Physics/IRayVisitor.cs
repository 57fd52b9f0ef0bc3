namespace Longshot.Engine.Physics;

/// <summary>Receives the leaves of a ray walk; returns the distance beyond which nothing more is wanted.</summary>
internal interface IRayVisitor
{
    float Visit(Collider collider, float best);
}
