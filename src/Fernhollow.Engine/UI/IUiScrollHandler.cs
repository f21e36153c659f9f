namespace Fernhollow.Engine.UI;

/// <summary>An element that the mouse wheel scrolls while the pointer is over it.</summary>
public interface IUiScrollHandler
{
    /// <summary>The wheel turned by <paramref name="notches"/> this frame (positive: away from the player, which scrolls up).</summary>
    void Scroll(float notches);
}
