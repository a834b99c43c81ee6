using Dravo.Core;

namespace Dravo.Runner;

/// <summary>
/// A level record for a ramp. It has no settings and does nothing yet: a level places <see cref="RunnerRamp"/>s itself.
/// </summary>
public sealed class RunnerRampComponent : ComponentDefinition<RunnerRampComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public override void Start(InitArgs initData)
        {
        }
    }
}
