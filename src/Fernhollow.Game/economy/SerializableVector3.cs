using System.Numerics;

namespace Fernhollow.Game.Economy;

/// <summary>A 3-vector as three plain floats, for records that are written as JSON.</summary>
public record struct SerializableVector3(float X, float Y, float Z)
{
    /// <summary>Copies <paramref name="vector"/>.</summary>
    public SerializableVector3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z)
    {
    }

    /// <summary>The vector.</summary>
    public readonly Vector3 Get() => new(X, Y, Z);
}
