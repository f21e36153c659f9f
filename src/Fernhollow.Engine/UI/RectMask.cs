using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Clips its object's branch to the object's rectangle: what lies outside is neither drawn nor hit, so a list scrolled
/// under a viewport's edge cannot be clicked there.
/// </summary>
public sealed class RectMask : Component;
