using System.Collections;
using System.Globalization;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    // Each block of a vanishing ten starts shrinking this much later than the previous one.
    private const float VanishStagger = 0.03f;

    // A collected ten flies flattened, with its "10" label this high above it (in its own space).
    private const float CarrierHeightScale = 0.3f;
    private const float CarrierLabelHeight = 1.6f;

    // The label of a collected ten.
    private static readonly string TenText = GlobalVariables.MajorGameValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>Collects every whole ten of the group, one after the other, toward the goals; fewer than ten blocks stay.</summary>
    public virtual IEnumerator RemoveTenByTenAndMoveToGoal(float speedItemsToGoal, float scaleRatio, float scaleDuration, float groupsWaitingDuration) =>
        TenCollectionStep.Rent(this, scaleDuration);
}
