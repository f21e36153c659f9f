using Fernhollow.Engine.Audio;

namespace Fernhollow.Game.Shell.Settings;

// The named clips, as fields the other subsystems play through PlaySound (or PlayJumpSound for jumps).
public sealed partial class SettingsManager
{
    /// <summary>Played when the stack is thrown.</summary>
    public AudioClip throwClip = SoundClips.All[nameof(throwClip)];

    /// <summary>Played when a block jumps along the merge path.</summary>
    public AudioClip jumpClip = SoundClips.All[nameof(jumpClip)];

    /// <summary>Played when the leftover of a merge settles.</summary>
    public AudioClip remainingClip = SoundClips.All[nameof(remainingClip)];

    /// <summary>Played when a collected ten flies to its goal.</summary>
    public AudioClip moveGoalsClip = SoundClips.All[nameof(moveGoalsClip)];

    /// <summary>Played when a combo.</summary>
    public AudioClip comboClip = SoundClips.All[nameof(comboClip)];

    /// <summary>Played when the win confetti.</summary>
    public AudioClip confettiClip = SoundClips.All[nameof(confettiClip)];

    /// <summary>Played when the board refills.</summary>
    public AudioClip fillClip = SoundClips.All[nameof(fillClip)];

    /// <summary>Played when a box is hit.</summary>
    public AudioClip barrierClip = SoundClips.All[nameof(barrierClip)];

    /// <summary>Played when ice cracks.</summary>
    public AudioClip iceClip = SoundClips.All[nameof(iceClip)];

    /// <summary>Played when grass is cut.</summary>
    public AudioClip grassClip = SoundClips.All[nameof(grassClip)];

    /// <summary>Played when a dragon egg cracks.</summary>
    public AudioClip eggClip = SoundClips.All[nameof(eggClip)];

    /// <summary>Played when a gift chest opens.</summary>
    public AudioClip giftClip = SoundClips.All[nameof(giftClip)];

    /// <summary>Played when a lift flies to its goal.</summary>
    public AudioClip fairyClip = SoundClips.All[nameof(fairyClip)];

    /// <summary>Played when the block swapper swaps.</summary>
    public AudioClip blockChangerClip = SoundClips.All[nameof(blockChangerClip)];

    /// <summary>Played when the column destroyer is chosen.</summary>
    public AudioClip columnBreakerClip = SoundClips.All[nameof(columnBreakerClip)];

    /// <summary>Played when the column destroyer fires.</summary>
    public AudioClip shootColumnBreakerClip = SoundClips.All[nameof(shootColumnBreakerClip)];

    /// <summary>Played when the shuffler shuffles.</summary>
    public AudioClip shufflerClip = SoundClips.All[nameof(shufflerClip)];

    /// <summary>Played when a collected ten vanishes.</summary>
    public AudioClip hideClip = SoundClips.All[nameof(hideClip)];

    /// <summary>Played when the rocket takes off.</summary>
    public AudioClip rocketClip = SoundClips.All[nameof(rocketClip)];

    /// <summary>Played when coins fly to a counter.</summary>
    public AudioClip coinsClip = SoundClips.All[nameof(coinsClip)];

    /// <summary>Played when the daily spin starts.</summary>
    public AudioClip spinClipFirst = SoundClips.All[nameof(spinClipFirst)];
}
