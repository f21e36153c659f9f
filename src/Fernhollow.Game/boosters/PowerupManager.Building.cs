/*
 * Assembles the booster bar at scene start: one root object carries the manager and its keyboard
 * input, and a child object per catalog entry carries the controller that its behaviour selects.
 * Create links each controller to its definition, bar position and, when a view exists, its button
 * and the shared hint. It then supplies the unlock levels that new cells read and registers the
 * manager with the board hooks.
 */
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Data.Parameters;

using Fernhollow.Game.Shell.Onboarding;

namespace Fernhollow.Game.Boosters;

public sealed partial class PowerupManager
{
    /// <summary>
    /// Builds the bar into the current scene from <see cref="Catalog"/> and installs it for the board engine; with
    /// <paramref name="withScreen"/> the buttons, hint and introduction panel are built too (the simulator plays without them).
    /// </summary>
    public static PowerupManager Create(bool withScreen)
    {
        var catalog = Catalog;
        var tuning = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        var root = new GameObject(nameof(PowerupManager));
        var manager = root.AddComponent<PowerupManager>();
        root.AddComponent<BoosterKeys>();
        var view = withScreen ? BoosterBarView.Build(catalog.boosters) : null;
        manager.boosterPanel = view;
        manager.introPanel = view?.introPanel;
        if (view is not null)
            view.introPanel.closeButton.OnClick += manager.CloseTutorialPanel;
        for (var i = 0; i < catalog.boosters.Count; i++)
        {
            var definition = catalog.boosters[i];
            var holder = new GameObject(definition.UnlockedTitle, root.Transform);
            var booster = AddBehaviour(holder, definition.behaviour);
            booster.Setup(definition, i, tuning);
            booster.attentionText = view?.hint;
            // Without a view, or for an entry past the last built button, the controller still
            // joins the bar but its button is left unassigned.
            if (view is not null && i < view.buttons.Count)
            {
                booster.button = view.buttons[i];
                booster.button.face.OnClick += booster.OnClick;
            }

            // List order must match catalog order: number keys and continue rewards pick boosters
            // by index, so key 1 presses entry 0.
            manager.PowerUpsControllers.Add(booster);
        }

        var fixedLevels = tuning?.levelParameters.hasFixedLevels ?? false;
        // Levels already installed are kept. Indexes 0 and 1 rely on catalog validation, which
        // demands the shuffler first and the block swapper second.
        CellTutorialLevels.Current ??= new BoosterTutorialLevels(
            OnboardingContent.Current.FirstIntroductionLevel(fixedLevels),
            fixedLevels ? catalog.boosters[0].LevelAB : catalog.boosters[0].Level,
            fixedLevels ? catalog.boosters[1].LevelAB : catalog.boosters[1].Level);
        BoardHooks.Boosters = manager;
        return manager;
    }

    /// <summary>
    /// Any behaviour not named here becomes a rocket.
    /// </summary>
    private static BasePowerUpController AddBehaviour(GameObject holder, BoosterBehaviour behaviour) => behaviour switch
    {
        BoosterBehaviour.Shuffler => holder.AddComponent<ShuffleController>(),
        BoosterBehaviour.BlockSwapper => holder.AddComponent<CenterChangerController>(),
        BoosterBehaviour.ColumnDestroyer => holder.AddComponent<ColumnDestroyerController>(),
        _ => holder.AddComponent<RocketController>(),
    };
}
