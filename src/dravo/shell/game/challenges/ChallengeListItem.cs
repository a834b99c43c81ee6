using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// An open challenge in the list. Its rich texts are the name, the time left and the best score; image 0 is the banner; button
/// 0 plays for free and an optional button 1 plays after an advertisement.
/// </summary>
public class ChallengeListItem : UIItem
{
    /// <summary>One for each threshold: text 0 its value, image 0 its icon, state 1 once it is reached.</summary>
    public RewardCollection rewards = new();

    [Serializable]
    public sealed class RewardCollection : UICollection<UIItem>;
}
