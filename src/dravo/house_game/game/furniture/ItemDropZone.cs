using Dravo.HyperCasualSetup;
namespace Dravo.Brackton;

/// <summary>
/// The marker of a furniture slot on the floor: a dashed outline of the piece's footprint, the trigger that the carried
/// piece is walked into, a navigation obstacle for the placed piece, and the zone that opens the slot's upgrade menu.
/// </summary>
public sealed partial class ItemDropZone : Behaviour
{
    // The placed piece blocks a little less than its footprint, so that the worker can still reach its edges.
    private const float ObstacleShare = 0.8f;

    public VisualModule visualModule;

    public UpgradeMenuManager upgradeManager = new();

    /// <summary>Played when an upgrade is bought.</summary>
    public AReusableItem? upgradeEffect;

    /// <summary>The slot record.</summary>
    public DropZoneComponent.Data Spawner { get; set; } = null!;

    public BaseLevelPlayer Player => Spawner.Player;

    public void SetSize(float x, float z) => visualModule.SetSize(x, z);

    public void SetSpriteEnabled(bool enabled)
    {
        if (visualModule.sprite is not null)
        {
            visualModule.sprite.Enabled = enabled;
        }
    }

    /// <summary>
    /// Switches the obstacle on for a piece that wants one; the trigger stays on while pieces are still to come.
    /// </summary>
    public void OnRootObjectPlaced(bool hasNavMeshObstacle, bool keepTrigger)
    {
        NavObstacle? obstacle = visualModule.navMeshObstacle;
        if (hasNavMeshObstacle && obstacle is not null)
        {
            obstacle.Enabled = true;
            obstacle.Size *= ObstacleShare;
            if (visualModule.trigger is not null)
            {
                visualModule.trigger.Enabled = true;
            }

            return;
        }

        if (obstacle is not null)
        {
            obstacle.Enabled = false;
        }

        if (visualModule.trigger is not null)
        {
            visualModule.trigger.Enabled = keepTrigger;
        }
    }

    public void RefreshUpgradeMenu(bool enabled, bool allUpgradesDone) =>
        upgradeManager.RefreshUpgradeMenu(this, enabled, allUpgradesDone);

    // Only a placed piece blocks the way.
    protected override void OnCreate()
    {
        if (visualModule.navMeshObstacle is not null)
        {
            visualModule.navMeshObstacle.Enabled = false;
        }
    }

    /// <summary>The parts of the marker that take the piece's footprint.</summary>
    [Serializable]
    public struct VisualModule
    {
        public BoxCollider3D? trigger;

        /// <summary>The dashed outline.</summary>
        public SpriteRenderer? sprite;

        public Transform? visualsToScale;

        public NavObstacle? navMeshObstacle;

        public Vector2 Size { get; private set; }

        public void SetSize(float x, float z)
        {
            Size = new Vector2(x, z);
            if (sprite is not null)
            {
                Vector3 scale = sprite.Transform.WorldScale;
                sprite.Size = new Vector2(x / scale.X, z / scale.Y);
            }

            if (visualsToScale is not null)
            {
                Vector3 parent = visualsToScale.Parent?.WorldScale ?? Vector3.One;
                visualsToScale.LocalScale = new Vector3(x / parent.X, visualsToScale.LocalScale.Y, z / parent.Z);
            }

            if (trigger is not null)
            {
                Vector3 scale = trigger.Transform.WorldScale;
                trigger.Size = new Vector3(x / scale.X, trigger.Size.Y, z / scale.Z);
            }

            if (navMeshObstacle is not null)
            {
                Vector3 scale = navMeshObstacle.Transform.WorldScale;
                navMeshObstacle.Size = new Vector3(x / scale.X, navMeshObstacle.Size.Y, z / scale.Z);
            }
        }
    }
}
