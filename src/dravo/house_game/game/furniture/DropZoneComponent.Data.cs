using Dravo.Core.Components;
using Dravo.HyperCasualSetup;

namespace Dravo.Brackton;

public sealed partial class DropZoneComponent
{
    [Serializable]
    public sealed class Data : PrefabSpawnerComponent.BaseData
    {
        /// <summary>The furniture that belongs in the slot.</summary>
        public CargoItem requiredItem = null!;

        /// <summary>The marker on the floor.</summary>
        public ItemDropZone dropZone = null!;

        /// <summary>Multiplies the incomes and costs of the slot's pieces and upgrades.</summary>
        public float costMultiplayer = 1f;

        private string _saveKey = "";
        private SaveData _saveData;
        private ItemDropZone? _dropZoneInstance;

        /// <summary>The placed main piece.</summary>
        public CargoItem? PlacedItem { get; private set; }

        /// <summary>The room that the slot lies in; set by the cargo tracker.</summary>
        public RoomSpawnerComponent.Data? Room { get; set; }

        public BaseLevelPlayer Player { get; private set; } = null!;

        public ItemDropZone? DropZoneInstance => _dropZoneInstance;

        public long SaveValue => _saveData.SaveValue;

        /// <summary>The key under which the progress keeps <see cref="SaveValue"/>.</summary>
        public string SaveKey => _saveKey;

        public int ChildItemCount => requiredItem.ChildCount;

        public int UpgradeCount => requiredItem.UpgradeCount;

        public CargoType CargoType => requiredItem.Type;

        /// <summary>Whether the main piece and every child stand.</summary>
        public bool IsCompleted
        {
            get
            {
                for (int i = -1; i < ChildItemCount; i++)
                {
                    if (!IsUnlocked(i))
                    {
                        return false;
                    }
                }

                return true;
            }
        }

        public override void Start(InitArgs initData)
        {
            Player = (BaseLevelPlayer)initData.player;
            _saveKey = $"dz_{CargoTracker.LevelOf(Player).Value}_{initData.id}";
            _saveData = new SaveData(Player.Context?.GameProgressValue.GetLong(_saveKey) ?? 0L);
            InstantiateDropZone();
            RoomManager.Get(Player).AddItem(initData.componentId, this);
            Player.AtFirstPhysicsStep(DelayedStart);
        }

        public void InstantiateDropZone()
        {
            _dropZoneInstance = dropZone.Instantiate(Player.Transform);
            _dropZoneInstance.Transform.LocalPose = new Pose(position, Rotation);
            _dropZoneInstance.Spawner = this;
            _dropZoneInstance.SetSize(requiredItem.area.X, requiredItem.area.Y);
        }

        /// <summary>The slot takes its main piece while that is missing, and a child once the main piece stands.</summary>
        public bool CanTakeCargo(CargoItem piece)
        {
            if (!TryFindCargoPath(piece, out ItemPath path))
            {
                return false;
            }

            return path.IsRoot ? !_saveData.IsUnlocked(path) : _saveData.IsUnlocked(ItemPath.Root) && !_saveData.IsUnlocked(path);
        }

        /// <summary>Takes a piece; unless restoring, saves it and reports it to the cargo hub.</summary>
        /// <param name="placeItem">Put the piece in place; the worker's placing has done so already.</param>
        public void TakeCargo(CargoItem piece, bool dontSave, bool placeItem)
        {
            TryFindCargoPath(piece, out ItemPath path);
            if (placeItem)
            {
                ItemLocation location = GetItemLocation(piece, -1);
                piece.Transform.SetParent(location.parent, keepWorldPlacement: false);
                piece.Transform.LocalPose = location.pose;
            }

            piece.Transform.LocalScale = piece.PrefabReference?.Transform.WorldScale ?? Vector3.One;
            if (path.IsRoot)
            {
                PlacedItem = piece;
            }

            if (!dontSave)
            {
                _saveData.SetIsUnlocked(path, true);
                Save();
                CargoStackComponent.Get(Player)?.CargoPlaced(this, path.Value - 1);
            }

            if (path.IsRoot)
            {
                DisableDashedLine();
                RefreshUpgradeMenuEnabled();
                _dropZoneInstance?.OnRootObjectPlaced(piece.hasNavMeshObstacle, ChildrenLeft());
            }
            else if (PlacedItem is { hasNavMeshObstacle: false } && !ChildrenLeft())
            {
                // The trigger stayed on for the children alone.
                _dropZoneInstance?.OnRootObjectPlaced(false, keepTrigger: false);
            }
        }

        /// <summary>Buys upgrade <paramref name="upgradeIndex"/> of the placed piece.</summary>
        public void UnlockUpgrade(int upgradeIndex)
        {
            PlacedItem?.SetUpgradeActive(upgradeIndex, true);
            _saveData.SetUpgradeUnlocked(upgradeIndex, true);
            Save();
            CargoStackComponent.Get(Player)?.CargoUpgraded(this, upgradeIndex);
            _dropZoneInstance?.upgradeEffect?.Play();
            RefreshUpgradeMenuEnabled();
        }

        /// <summary>The piece's path in this slot, from the template it was handed out for.</summary>
        public bool TryFindCargoPath(CargoItem piece, out ItemPath path)
        {
            CargoItem? template = piece.PrefabReference;
            path = ItemPath.InValid;
            if (template is null)
            {
                return false;
            }

            if (template == requiredItem)
            {
                path = ItemPath.Root;
                return true;
            }

            for (int i = 0; i < ChildItemCount; i++)
            {
                if (requiredItem.children![i] == template)
                {
                    path = ItemPath.GetSubItemPath(i);
                    return true;
                }
            }

            return false;
        }

        /// <summary>The template of the main piece (-1) or of a child piece.</summary>
        public CargoItem GetCargoRes(int subItemIndex) => subItemIndex < 0 ? requiredItem : requiredItem.children![subItemIndex];

        /// <summary>
        /// Where a piece rests: a main piece, with all its animated parts, on the slot's pose; a child piece, or its animated
        /// part, where it sits in the main template.
        /// </summary>
        public ItemLocation GetItemLocation(CargoItem piece, int animationIndex)
        {
            TryFindCargoPath(piece, out ItemPath path);
            if (path.Value <= 0)
            {
                return new ItemLocation(Player.Transform, new Pose(position, Rotation));
            }

            CargoItem child = requiredItem.children![path.SubItemIndex];
            Transform target = animationIndex < 0 || child.animationParent is null
                ? child.Transform
                : child.animationParent.Children[animationIndex];
            return new ItemLocation(PlacedItem!.Transform, GetRelativePose(requiredItem.Transform, target));
        }

        /// <summary>A transform's world pose in the frame of another.</summary>
        public static Pose GetRelativePose(Transform root, Transform child) => root.InverseTransformPose(child.Pose);

        public int GetIncome(int subItemIndex) => Round(costMultiplayer * GetCargoRes(subItemIndex).income);

        public void GetUpgradeMoney(int upgradeIndex, out int cost, out int income)
        {
            CargoItem.Upgrade upgrade = requiredItem.upgrades![upgradeIndex];
            cost = Round(costMultiplayer * upgrade.cost);
            income = Round(costMultiplayer * upgrade.income);
        }

        public void GetUpgradeInfo(int upgradeIndex, out string name, out Sprite? icon)
        {
            CargoItem.Upgrade upgrade = requiredItem.upgrades![upgradeIndex];
            name = upgrade.name;
            icon = upgrade.icon;
        }

        /// <summary>Whether the main piece (-1) or a child piece stands.</summary>
        public bool IsUnlocked(int subItemIndex) => _saveData.IsUnlocked(new ItemPath(subItemIndex + 1));

        public bool IsUpgradeUnlocked(int upgradeIndex) => _saveData.IsUpgradeUnlocked(upgradeIndex);

        public void DisableDashedLine() => _dropZoneInstance?.SetSpriteEnabled(false);

        /// <summary>Offers the upgrade menu once the main piece stands, and closes it for good once all are bought.</summary>
        public void RefreshUpgradeMenuEnabled()
        {
            bool enabled = _saveData.IsUnlocked(ItemPath.Root) && UpgradeCount > 0;
            bool allDone = true;
            for (int k = 0; k < UpgradeCount; k++)
            {
                allDone &= _saveData.IsUpgradeUnlocked(k);
            }

            _dropZoneInstance?.RefreshUpgradeMenu(enabled, allDone);
        }

        private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

        private bool ChildrenLeft()
        {
            for (int i = 0; i < ChildItemCount; i++)
            {
                if (!IsUnlocked(i))
                {
                    return true;
                }
            }

            return false;
        }

        private void Save()
        {
            AGameContext context = Player.Context;
            context.GameProgressValue.SetLong(_saveKey, _saveData.SaveValue);
            context.SaveProgress();
        }

        /// <summary>Brings back the pieces and upgrades that the saved value marks, at the first physics step.</summary>
        private void DelayedStart()
        {
            if (_saveData.IsUnlocked(ItemPath.Root) && CargoStackComponent.Get(Player) is { } hub)
            {
                Restore(hub, -1);
                for (int i = 0; i < ChildItemCount; i++)
                {
                    if (IsUnlocked(i))
                    {
                        Restore(hub, i);
                    }
                }

                for (int k = 0; k < UpgradeCount; k++)
                {
                    PlacedItem?.SetUpgradeActive(k, _saveData.IsUpgradeUnlocked(k));
                }
            }

            RefreshUpgradeMenuEnabled();
        }

        // Told that it rests only once it is in place, so that a pet starts from where it stands.
        private void Restore(CargoStackComponent.Data hub, int subItemIndex)
        {
            CargoItem piece = hub.InstantiateCargo(this, subItemIndex);
            TakeCargo(piece, dontSave: true, placeItem: true);
            piece.OnPlaced();
        }
    }
}
