using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Goals;

/// <summary>The star that follows collected blocks to their goal icon, in the colour of the blocks.</summary>
public sealed class StarHandler : Component
{
    private const float LingerSeconds = 0.5f;

    /// <summary>The star itself.</summary>
    public ParticleBurst? star;

    /// <summary>The sparkles around it.</summary>
    public ParticleBurst? starFlakes;

    /// <summary>Colours the star and its sparkles after the blocks of <paramref name="itemType"/>.</summary>
    public void SetParticleColor(ItemType itemType)
    {
        if (GlobalVariables.VisualTables is null || !GlobalVariables.ObjectColorTypeColorPair.TryGetValue(itemType, out var rgba))
            return;
        var colour = new Color(rgba.X, rgba.Y, rgba.Z, rgba.W);
        if (star is not null)
            star.StartColor = colour;
        if (starFlakes is not null)
            starFlakes.StartColor = colour;
    }

    /// <summary>Flies to the icon of goal <paramref name="itemType"/>, lingers there a moment and hides.</summary>
    public void MoveGoalUI(ItemType itemType) => StartRoutine(FlyToGoal(itemType), "StarHandler.MoveGoalUI");

    private IEnumerator FlyToGoal(ItemType itemType)
    {
        var target = GoalTargets.Current?.GetGoalUIPosition(itemType) ?? Vector3.Zero;
        var duration = BoardSettings.Speeds.MovingGoalsDuration;
        yield return Transform.MoveTo(target, duration).SetEase(Ease.InFlash).SetTarget(Transform);
        yield return Wait.Seconds(LingerSeconds);
        GameObject.SetActive(false);
    }
}
