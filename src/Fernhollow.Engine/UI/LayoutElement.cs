using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>How a child takes part in its parent's <see cref="LayoutGroup"/>: left out, or sharing the spare room by weight.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>True leaves the child where it is and out of the arrangement.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Weight of the child's share of the room left along the group's direction (0: keeps its own size).</summary>
    public float FlexibleWeight { get; set; }
}
