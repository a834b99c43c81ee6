/*
 * Runs the level's customer traffic. Start publishes the controller on the player, where
 * RegisterLater finds it at the first physics step so that spawners, shops and visiting points can
 * add themselves. SpawnCustomerLoop then repeats on the physics clock, checks the limits and lets
 * TrySpawn draw a template, a place and a shop. From there the points call SetCustomerNextTarget
 * until the queue runs out. A spawned customer is counted both here and in its shop, and
 * CustomerExit lowers both counts.
 */
using Dravo.Core;

namespace Dravo.IdleGame;

public sealed partial class CustomerSpawnControllerComponent
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public const string cs_key = "cs_key";

        private const float StartDelay = 0.1f;

        /// <summary>The chance, from 0 to 1, that an attempt spawns a customer.</summary>
        public float spawnRate;

        /// <summary>Seconds of physics time between attempts.</summary>
        public float spawnCooltime;

        [Persist]
        private CustomerList? _customerList;

        /// <summary>
        /// Refilled by each ChooseShop call, so nothing in it outlasts a draw.
        /// </summary>
        private readonly List<ShopSpawnerComponent.Data> _candidates = [];
        private List<ShopSpawnerComponent.Data> _shops = [];
        private List<CustomerSpawner> _spawnZones = [];
        private Dictionary<CustomerTarget, List<Transform>> _triggers = [];
        private LevelPlayer _player = null!;
        private int _maxCustomer;
        /// <summary>
        /// Sum of the rates of the shops that TrySpawn found active and with room; ChooseShop draws
        /// up to it, so it must be set first.
        /// </summary>
        private float _allChance;
        private int _currentCustomers;

        public CustomerList? CustomerList { get => _customerList; set => _customerList = value; }

        /// <summary>The customers on their way now.</summary>
        public int CurrentCustomers => _currentCustomers;

        public IReadOnlyList<ShopSpawnerComponent.Data> Shops => _shops;

        /// <summary>Runs the registration at the first physics step, when the level has a controller by then.</summary>
        public static void RegisterLater(LevelPlayer player, Action<Data> register) =>
            player.AtFirstPhysicsStep(() =>
            {
                if (player.TryGetExtra(cs_key, out Data? controller) && controller is not null)
                {
                    register(controller);
                }
            });

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            _player.SetExtra(cs_key, this);
            (_shops, _spawnZones, _triggers) = ([], [], []);
            _player.RoutineManager.DoAction(
                (complete, _) =>
                {
                    if (complete)
                    {
                        ScheduleAttempt();
                    }
                },
                StartDelay);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => this;

        public void Register(CustomerSpawner spawner) => _spawnZones.Add(spawner);

        public void Register(ShopSpawnerComponent.Data shop) => _shops.Add(shop);

        /// <summary>
        /// Hooks the point to SetCustomerNextTarget and files its transform under its kind, so that
        /// points of one kind share a list to draw from. Registering a point twice would list it
        /// twice and double its chance.
        /// </summary>
        public void Register(CustomerAction action)
        {
            action.customerTargetAciton = SetCustomerNextTarget;
            if (!_triggers.TryGetValue(action.target, out List<Transform>? points))
            {
                _triggers[action.target] = points = [];
            }

            points.Add(action.Transform);
        }

        /// <summary>Sends a customer to a point of the next kind in its queue, or out when there is none.</summary>
        public void SetCustomerNextTarget(BaseAI customer)
        {
            // The index still names the kind just reached, and SetNextTarget raises it. In a queue
            // of two, index 0 leads to entry 1, while index 1 gives 2, past the end, so the
            // customer leaves. A kind without points also ends the visit.
            int next = customer.currentTargetIndex + 1;
            List<CustomerTarget> queue = customer.currentTargetQueue;
            if (next < queue.Count && queue[next] is { } kind && _triggers.TryGetValue(kind, out List<Transform>? points)
                && points.Count > 0)
            {
                customer.SetNextTarget(points[Rng.Shared.Range(0, points.Count)]);
                return;
            }

            CustomerExit(customer);
        }

        /// <summary>
        /// Gives back the customer's place in its shop and in the level's total, then pools it.
        /// Call it once for each visit, since a second call would lower both counts again.
        /// </summary>
        public void CustomerExit(BaseAI customer)
        {
            if (customer.TargetShop is { } shop)
            {
                shop.currentCustomers--;
            }

            _currentCustomers--;
            CustomerManager.GetCache(_player).DestroyAi(customer);
        }

        private void ScheduleAttempt() => _player.FixedRoutineManager.DoAction((_, _) => SpawnCustomerLoop(), spawnCooltime);

        private void SpawnCustomerLoop()
        {
            if (_shops.Count > 0)
            {
                // Summed afresh on each attempt, since ranks and activity change: limits of 3 and
                // 2 with only the first shop active give 3.
                _maxCustomer = 0;
                foreach (ShopSpawnerComponent.Data shop in _shops)
                {
                    _maxCustomer += shop.IsUnitActive ? shop.currentCustomerLimit : 0;
                }
            }

            // With a spawnRate of 0.25 about one attempt in four passes; with 0 none does, as the
            // draw is never below 0.
            if (_currentCustomers < _maxCustomer && Rng.Shared.Range(0f, 1f) < spawnRate && _spawnZones.Count > 0
                && _triggers.Count > 0)
            {
                TrySpawn();
            }

            ScheduleAttempt();
        }

        private void TrySpawn()
        {
            _allChance = 0f;
            foreach (ShopSpawnerComponent.Data shop in _shops)
            {
                _allChance += shop.IsUnitActive && shop.isAvaliableForCustomer ? shop.currentCustomerRate : 0f;
            }

            if (ChooseTemplate() is not { } template)
            {
                return;
            }

            CustomerManager pool = CustomerManager.GetCache(_player);
            BaseAI customer = pool.InstantiateAi(template, _player);

            // A customer back from the pool starts its queue again, or it would wait at its first point for ever.
            customer.ResetCustomer();
            customer.Transform.Position = _spawnZones[Rng.Shared.Range(0, _spawnZones.Count)].Transform.Position;
            if (ChooseShop() is not { } chosen)
            {
                // No count has been raised yet, so returning the customer to the pool is enough.
                pool.DestroyAi(customer);
                return;
            }

            chosen.currentCustomers++;
            customer.SetShop(chosen);
            customer.SetTarget(chosen.GetRandomStack());
            _currentCustomers++;
        }

        /// <summary>
        /// Draws a kind by weight, then one of its templates evenly. Null, when there are no kinds
        /// or the drawn kind has no templates, drops this attempt without a second draw.
        /// </summary>
        private BaseAI? ChooseTemplate()
        {
            List<CustomerType> types = _customerList?.customers ?? [];
            float total = 0f;
            foreach (CustomerType type in types)
            {
                total += type.customerRate;
            }

            float x = Rng.Shared.Range(0f, total), sum = 0f;
            foreach (CustomerType type in types)
            {
                sum += type.customerRate;
                if (sum >= x)
                {
                    BaseAI[] templates = type.customerPrefabs ?? [];
                    return templates.Length == 0 ? null : templates[Rng.Shared.Range(0, templates.Length)];
                }
            }

            return null;
        }

        /// <summary>
        /// Adds up the candidates' rates until the sum reaches a draw between 0 and _allChance.
        /// With rates 1 and 3 and a draw of 2.5, the sum 1 falls short and 4 reaches it, so the
        /// second shop is taken.
        /// </summary>
        private ShopSpawnerComponent.Data? ChooseShop()
        {
            _candidates.Clear();
            foreach (ShopSpawnerComponent.Data shop in _shops)
            {
                if (shop.isAvaliableForCustomer && shop.IsUnitActiveSelf)
                {
                    _candidates.Add(shop);
                }
            }

            float y = Rng.Shared.Range(0f, _allChance), sum = 0f;
            foreach (ShopSpawnerComponent.Data shop in _candidates)
            {
                sum += shop.currentCustomerRate;
                if (sum >= y)
                {
                    return shop;
                }
            }

            return null;
        }
    }
}
