using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>The drag wave of the throwing controls, told the start colour when a center stack is picked up.</summary>
public interface IDragWave
{
    /// <summary>Starts the wave in the wave colour of <paramref name="topColour"/>, or in <paramref name="fallback"/> when the pile is empty.</summary>
    void SetWaveStartColor(ItemType? topColour, Color fallback);
}
