namespace Dravo.IdleGame;

public sealed partial class ShopSpawnerComponent
{
    [Serializable]
    public sealed class Data : UnitSpawnerComponent.Data
    {
        /// <summary>The shop's weight when a customer chooses, one for each rank.</summary>
        public float[] customerRate = [];

        /// <summary>How many customers the shop takes at once, one for each rank.</summary>
        public int[] customerLimit = [];

        /// <summary>The customers on their way to the shop or in it.</summary>
        [NonSerialized]
        public int currentCustomers;

        private ShopStackDepositer? _stackDepositer;

        /// <summary>0 for a rank that the table does not cover, such as none yet.</summary>
        public int currentCustomerLimit => (uint)Rank < (uint)customerLimit.Length ? customerLimit[Rank] : 0;

        /// <inheritdoc cref="currentCustomerLimit"/>
        public float currentCustomerRate => (uint)Rank < (uint)customerRate.Length ? customerRate[Rank] : 0f;

        public bool isAvaliableForCustomer => currentCustomers < currentCustomerLimit;

        /// <summary>Whether the unit's object is active in the scene.</summary>
        public bool IsUnitActive => Instance.Exists() && Instance.SceneObject.IsActiveInHierarchy;

        /// <summary>Whether the unit's object is itself active, whatever its parents are.</summary>
        public bool IsUnitActiveSelf => Instance.Exists() && Instance.SceneObject.IsActive;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            currentCustomers = 0;
            _stackDepositer = Instance?.SceneObject.GetInChildren<ShopStackDepositer>(includeInactive: true);
            CustomerSpawnControllerComponent.Data.RegisterLater(initData.player, controller => controller.Register(this));
        }

        /// <summary>One of the shop's stacks that is there to take from, each as likely; none when there is none.</summary>
        public Transform? GetRandomStack() => _stackDepositer.OrNull()?.GetRandomStack();
    }
}
