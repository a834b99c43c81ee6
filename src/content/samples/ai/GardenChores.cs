using Dravo.IdleGame;
using static Dravo.IdleGame.BaseNavigationCharacter;

namespace Dravo.Content.Samples;

/// <summary>
/// What a gardener's AI can set going and ask about: walking to the bed that is due, watering it, shooing a cat for a while,
/// and forgetting about cats again. It switches the AI on when it starts.
/// </summary>
public sealed class GardenChores : Behaviour, IAIActionSource
{
    public const int NextBed = 0, Water = 1, Shoo = 2, Forget = 3;

    /// <summary>Seconds that shooing a cat lasts.</summary>
    private const float ShooTime = 2.5f;

    // How near the stand-point at a bed counts as there.
    private const float Reach = 0.4f;

    private static readonly string[] s_names = ["go to the bed that is due", "water it", "shoo the cat", "forget the cat"];

    public StateAI ai = null!;
    public BaseNavigationCharacter gardener = null!;
    public TargetAIComponent goal = null!;

    /// <summary>Where to stand at each bed, facing it.</summary>
    public Pose[] bedSides = [];

    /// <summary>The state played for each stoop over the flowers.</summary>
    public int wateringState;

    private int _bed;
    private bool _isWatered;
    private float _shooStart;
    private Action<BaseNavigationCharacter> _finishWatering = null!;

    public int ActionCount => s_names.Length;

    public string GetActionName(int index) => s_names[index];

    public void StartAction(int index)
    {
        switch (index)
        {
            case NextBed:
                goal.SetTarget(bedSides[_bed].Position);
                break;
            case Water:
                _isWatered = false;
                gardener.ClearActions();
                gardener.AddAction<SetDirection>().Init(bedSides[_bed].Rotation * Vector3.UnitZ, null);
                gardener.AddAction<PlayAnimation>().Init(wateringState, 0);
                gardener.AddAction<PlayAnimation>().Init(wateringState, 0);
                gardener.AddAction<CallAction>().Init(_finishWatering);
                break;
            case Shoo:
                _shooStart = Clock.Time;
                break;
        }
    }

    public bool CheckAction(int index) => index switch
    {
        NextBed => !gardener.moveModule.IsNavigating
            && Vector3.Distance(gardener.Transform.Position, goal.WorldTarget) < Reach,
        Water => _isWatered,
        Shoo => Clock.Time - _shooStart > ShooTime,
        _ => false,
    };

    protected override void OnStart()
    {
        _finishWatering = _ =>
        {
            _isWatered = true;
            _bed = (_bed + 1) % bedSides.Length;
        };
        ai.Enabled = true;
    }
}
