namespace Fernhollow.Engine.Rendering;

/// <summary>The solid shapes a <see cref="ShapeRenderer"/> can draw; each fills its size box centred on the object.</summary>
public enum ShapeKind
{
    /// <summary>A six-sided prism standing on the floor plane: the coloured block of a pile.</summary>
    HexPrism,

    /// <summary>A round disc or cylinder standing upright.</summary>
    Cylinder,

    /// <summary>A box; a thin one makes a floor tile.</summary>
    Box,

    /// <summary>A ball.</summary>
    Sphere,

    /// <summary>A flat square lying in the object's horizontal (x, z) plane, facing up.</summary>
    Quad,

    /// <summary>A flat five-petal flower lying in the horizontal plane, a decoration.</summary>
    Flower,

    /// <summary>A flat five-pointed star lying in the horizontal plane.</summary>
    Star,
}
