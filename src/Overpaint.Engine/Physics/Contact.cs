namespace Overpaint.Engine.Physics;

/// <summary>What a rigid body struck, and where. The normal points away from what was struck.</summary>
public readonly record struct Contact(Collider Collider, Vector3 Point, Vector3 Normal);
