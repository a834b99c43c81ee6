using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>A level that is played inside the game shell.</summary>
public class BaseLevel : Level
{
    public override Type PlayerType => typeof(BaseLevelPlayer);
}
