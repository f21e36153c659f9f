using System.Collections;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    /// <summary>Builds the group's <paramref name="prevCount"/> blocks of <paramref name="itemType"/>, rising one by one.</summary>
    public virtual IEnumerator InitalizeStackedItems(int prevCount, ItemType itemType, float speedUp, bool isGroundLevel, bool isFirstInitialized) =>
        GroupRiseStep.Rent(this, prevCount, itemType, speedUp, isGroundLevel, isFirstInitialized);
}
