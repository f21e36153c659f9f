using System.Numerics;

namespace Fernhollow.Desktop.Drawing;

/// <summary>The fixed light every solid is shaded with: from above, a little from the front left.</summary>
internal static class Lighting
{
    private static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));
    private static readonly float TopShade = Raw(Vector3.UnitY);

    /// <summary>Brightness factor for a surface facing <paramref name="normal"/> (a unit vector): 1 on top faces, darker on the sides.</summary>
    public static float Shade(Vector3 normal) => Raw(normal) / TopShade;

    private static float Raw(Vector3 normal) => 0.5f + 0.5f * MathF.Max(0f, Vector3.Dot(normal, TowardLight));
}
