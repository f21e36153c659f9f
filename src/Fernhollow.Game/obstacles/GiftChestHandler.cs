using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// The effects of a gift chest: each hit swings its lid further open, the first with a glow of light; the last lifts
/// the chest off the board and, a second later, owes the player its reward.
/// </summary>
public sealed class GiftChestHandler : Component
{
    /// <summary>Lid stages of a closed chest.</summary>
    public const int CapStages = 3;

    // The opened chest rises to this world height before it vanishes.
    private const float RiseHeight = 3.45f;
    private const float LidSeconds = 0.3f;
    private const float RiseSeconds = 0.3f;
    private const float RewardDelay = 1f;

    private Vector3 baseRest;

    /// <summary>The chest's body.</summary>
    public Transform chestBase = null!;

    /// <summary>The lid, hinged at its back edge.</summary>
    public Transform chestCap = null!;

    /// <summary>The glow of light from the opening lid.</summary>
    public ParticleBurst rayParticle = null!;

    /// <summary>Lid stages left.</summary>
    public int totalCapCount = CapStages;

    /// <summary>Opens the lid one stage; the last stage lifts the chest away and hands its reward to the reward screen.</summary>
    public void Break()
    {
        var stage = totalCapCount;
        BoardFeedback.PlaySound(ObstacleSounds.GiftClip);
        if (stage == 3)
        {
            rayParticle.GameObject.SetActive(true);
            rayParticle.Emitting = true;
        }

        if (stage == 1)
            Transform.SetParent(null);
        var degrees = stage switch { 3 => 25f, 2 => 45f, _ => 75f };
        chestCap.LocalRotateTo(new Vector3(-degrees, 0f, 0f), LidSeconds).SetEase(Ease.InQuad);
        totalCapCount = stage - 1;
        if (stage != 1)
            return;
        var at = chestBase.Position;
        chestBase.MoveTo(new Vector3(at.X, RiseHeight, at.Z), RiseSeconds).SetEase(Ease.Linear);
        StartRoutine(HandOver(), "GiftChestHandler.HandOver");
    }

    /// <summary>Registers the model's parts.</summary>
    public void Assemble(Transform body, Transform lid, ParticleBurst rays)
    {
        chestBase = body;
        chestCap = lid;
        rayParticle = rays;
        baseRest = body.LocalPosition;
        Restore();
    }

    /// <summary>A closed chest again, for a piece taken again from its pool.</summary>
    public void Restore()
    {
        totalCapCount = CapStages;
        Tweens.Kill(chestCap);
        Tweens.Kill(chestBase);
        chestCap.LocalRotation = Quaternion.Identity;
        chestBase.LocalPosition = baseRest;
        rayParticle.Emitting = false;
        rayParticle.GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    private IEnumerator HandOver()
    {
        yield return Wait.Seconds(RewardDelay);
        BoardHooks.GiftChests?.ChestOpened();
        if (GameObject.GetComponent<GiftChestObjectController>() is { } piece)
            piece.Release();
        else
            GameObject.SetActive(false);
    }
}
