using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.PelvarGames.Advertisements;
using Dravo.UI;
using Game.Code.Environment;

namespace Dravo.Tests.Window;

/// <summary>
/// Plays the game in a real window at each size that it is made for, and opens its menus as a player meets them. On every
/// screen, what the overlays show lies inside the window, and no two of their panels lie over each other. With
/// CARGO_HOUSE_PICTURES naming a folder, a picture of each screen is saved there too.
/// </summary>
public sealed class MenuLayoutTests(VirtualScreen screen) : WindowTest(screen)
{
    private const string PictureFolder = "CARGO_HOUSE_PICTURES";

    // The overlay of money, progress and pause that shows during play.
    private const string HudCanvas = "house hud/";

    private static readonly Vector3 LivingUpgrades = HouseYard.Lots[0];

    private Finger Finger => field ??= new Finger(() => RunFrames());

    private GameContextWithAnalytics Context => field ??= Scenes.FindAll<GameContextWithAnalytics>().Single();

    private BaseLevelPlayer Level => Context.MenuManager!.CurrentPlayer!;

    private CharacterController Worker =>
        (GameComponentIdleShopping.Get(Level)?.Worker ?? GameComponentNeighbour.Get(Level)?.Worker)!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void EveryMenuShowsWholeAndClearOfTheOthers(int width, int height)
    {
        Player.Resize(width, height);
        ShowUntil(() => Screen.Size == new Vector2(width, height), "the new size");
        GameScene.Build();
        LookAtLoading("first loading");

        AwaitLevel("neighbourhood");
        Look("street");
        PauseAndResume();

        WarpTo(NeighbourhoodLevel.Houses[0].At - new Vector3(0f, 0f, 2.6f));
        LookAtLoading("loading");
        AwaitLevel("house 1");
        Await(() => GameComponentIdleShopping.Get(Level)!.CameraAndControls.IsStandardRunning, 40, "the joystick steering");
        Look("house");
        LookAtTheWorkersWords();
        RefusePrimeBox();
        CarryAPieceIn();

        StandIn(LivingUpgrades, () => Open<IncrementalMenu>() is not null, "the room's upgrades");
        Look("room upgrades");
        Assert.Matches(@"^\+\$\d+ every \d+(\.\d+)? s$", Open<IncrementalMenu>()!.SceneObject.Get<UIItem>()!.texts[1].Text);
        Finger.Tap(Open<IncrementalMenu>()!.closeButton!);

        ItemDropZone slot = PlaceFirstPiece();
        StandIn(slot.upgradeManager.root!.Position, () => Open<UpgradeMarketMenu>() is not null, "the piece's upgrades");
        Look("furniture upgrades");

        // The sofa's lamp is free for watching an advertisement.
        UpgradeMarketMenu upgrades = Open<UpgradeMarketMenu>()!;
        Finger.Tap(upgrades.options[2].buttons[0].button!);
        Await(() => Advert(rewarded: true) is not null, 5, "the rewarded advertisement");
        Look("rewarded");
        Await(() => Advert(rewarded: true)!.closeButton!.SceneObject.IsActiveInHierarchy, 10, "the end of its countdown");
        Finger.Tap(Advert(rewarded: true)!.closeButton!);
        Finger.Tap(upgrades.closeButton!);

        // Shown at once, without waiting for its turn.
        PVAdvertisementManager.Instance.showInterstitial();
        Await(() => Advert(rewarded: false) is not null, 5, "the interstitial");
        Look("interstitial");
        Finger.Tap(Advert(rewarded: false)!.closeButton!);
    }

    private static T? Open<T>()
        where T : BaseMenu => Scenes.FindAll<T>().FirstOrDefault(menu => menu.SceneObject.IsActiveInHierarchy);

    private static AdPanel? Advert(bool rewarded) => Scenes.FindAll<AdPanel>().FirstOrDefault(panel =>
        panel.SceneObject.IsActiveInHierarchy && panel.closeButton is not null && panel.countdownSeconds > 0f == rewarded);

    private void PauseAndResume()
    {
        Finger.Tap(Open<GameHud>()!.pauseButton!);
        Await(() => Open<PauseMenu>() is not null, 2, "the pause menu");
        Assert.Equal(0f, Clock.TimeScale);
        Look("pause");
        Finger.Tap(Open<PauseMenu>()!.ContinueButton!);
        Await(() => Open<PauseMenu>() is null && Clock.TimeScale == 1f, 2, "the game going on");
    }

    /// <summary>The worker's own words over its head, each shown for a while in play: a warning, and a tutorial's hint.</summary>
    private void LookAtTheWorkersWords()
    {
        foreach (SceneObject words in (SceneObject[])[Worker.openRoomWarningText!.SceneObject, Worker.tutorialText!])
        {
            words.IsActive = true;
            Look(((Label)words.Get<RichLabel>()!).Text);
            words.IsActive = false;
        }
    }

    /// <summary>
    /// Shows the popup that a prime box opens over the worker, and says no to it. It is opened directly: the playthroughs
    /// pick prime boxes up, and the way there does not change how the popup looks.
    /// </summary>
    private void RefusePrimeBox()
    {
        CharacterController.PrimePopupManager popup = Worker.primePopupManager;
        popup.OpenPopUp(Level);
        Look("prime popup");
        Assert.True(Finger.CanReach(popup.showAd!), "The prime popup's button is covered.");
        Finger.Tap(popup.closeAd!);
        Assert.True(popup.UpdateIsFinished());
    }

    /// <summary>Puts the first piece of the living room on its slot, as a delivery would, and answers the slot.</summary>
    private ItemDropZone PlaceFirstPiece()
    {
        CargoStackComponent.Data hub = CargoStackComponent.Get(Level)!;
        ItemDropZone slot = Scenes.FindAll<ItemDropZone>().First(zone => zone.Spawner.UpgradeCount == 3);
        if (slot.Spawner.PlacedItem is null)
        {
            slot.Spawner.TakeCargo(hub.InstantiateCargo(slot.Spawner, -1), dontSave: false, placeItem: true);
        }

        RunSeconds(1);
        return slot;
    }

    /// <summary>
    /// Takes a box, opens it at the door and walks its piece into the house, away from the camera: the piece shows over the
    /// worker's back. Then sets the piece on its slot.
    /// </summary>
    private void CarryAPieceIn()
    {
        BoxControlScript box = Scenes.FindAll<BoxControlScript>().Where(box => box.Type == CargoType.Normal
            && box.SceneObject.Get<Body3D>() is { IsKinematic: false }).MinBy(box => box.Transform.Position.Z)!;
        WarpTo(box.Transform.Position with { Y = 0f, Z = box.Transform.Position.Z - 0.9f });
        Await(() => Worker.carryManager.Box is not null && Worker.navMeshMoveModule.speed > 0f, 8, "a box in the hands");
        WarpTo(HouseYard.Door with { Z = -3f });
        WalkIn(1.5);

        // The first piece of a house shows the camera its room before the stick steers again.
        Await(() => Worker.carryManager.CurrentItem is not null && Worker.navMeshMoveModule.speed > 0f, 10, "the piece to carry");
        WalkIn(1);
        CargoItem piece = Worker.carryManager.CurrentItem!;
        Look("piece in hand");
        Assert.True(Worker.Transform.Forward.Z > 0.9f, "The worker does not face into the house.");
        float shown = ShownShare(piece);
        Assert.True(shown >= 0.6f, $"Of {piece.SceneObject.Name} in the worker's hands, {shown:P0} shows past the worker.");
        WarpTo(Scenes.FindAll<ItemDropZone>().First(zone => zone.Spawner.CanTakeCargo(piece)).Transform.Position);
        Await(() => Worker.carryManager.CurrentItem is null && Worker.navMeshMoveModule.speed > 0f, 8, "the piece placed");
    }

    /// <summary>Holds the stick straight up, into the house, and lets the worker come to rest.</summary>
    private void WalkIn(double seconds)
    {
        Vector2 center = Screen.Size / 2f;
        Finger.Press(center);
        for (double end = Clock.UnscaledTime + seconds; Clock.UnscaledTime < end;)
        {
            Finger.MoveTo(center + new Vector2(0f, 90f));
        }

        Finger.Release();
        RunSeconds(1);
    }

    /// <summary>How much of a carried piece shows with the worker in front of it, against how much shows without.</summary>
    private float ShownShare(CargoItem piece)
    {
        Renderer[] body = [.. Worker.SceneObject.GetAllInChildren<MeshRenderer>()
            .Where(part => !part.Transform.IsWithin(piece.Transform) && part.Enabled)];
        Renderer[] load = [.. piece.SceneObject.GetAllInChildren<Renderer>().Where(part => part.Enabled)];
        float withBody = Difference(load);
        Array.ForEach(body, part => part.Enabled = false);
        float alone = Difference(load);
        Array.ForEach(body, part => part.Enabled = true);
        return withBody / alone;

        float Difference(Renderer[] parts)
        {
            Picture shown = NextPicture();
            Array.ForEach(parts, part => part.Enabled = false);
            Picture hidden = NextPicture();
            Array.ForEach(parts, part => part.Enabled = true);
            return shown.DifferenceFrom(hidden);
        }
    }

    /// <summary>Sets the worker down in a zone, where it stands still until the zone has opened its menu.</summary>
    private void StandIn(Vector3 zone, Func<bool> opened, string what)
    {
        WarpTo(zone);
        Await(opened, 5, what);
    }

    // Only to get about quickly: walking is tested elsewhere, and nothing here depends on the way taken.
    private void WarpTo(Vector3 point)
    {
        Worker.Transform.Position = point;
        RunFrames(2);
    }

    private void AwaitLevel(string name)
    {
        Await(
            () => Context.MenuManager?.CurrentPlayer is { IsLevelStarted: true } level
                && level.SceneObject.Name.EndsWith(name, StringComparison.Ordinal),
            30,
            name);
        RunSeconds(1);
    }

    /// <summary>Runs until a condition holds, and closes an interstitial that comes meanwhile, as a player would.</summary>
    private void Await(Func<bool> condition, double seconds, string what) => RunUntil(
        () =>
        {
            if (Advert(rewarded: false) is { } interstitial && !what.Contains("interstitial"))
            {
                Finger.Tap(interstitial.closeButton!);
            }

            return condition();
        },
        seconds,
        what);

    /// <summary>Waits for the loading screen to come in whole, and looks at it before it goes.</summary>
    private void LookAtLoading(string name)
    {
        Await(() => Open<GenericMenu>()?.SceneObject.Get<CanvasGroup>() is { Alpha: 1f }, 5, "the loading screen");
        Look(name, settle: false);
    }

    /// <summary>Lets the menus finish moving, checks the screen, and saves its picture when asked to.</summary>
    private void Look(string name, bool settle = true)
    {
        RunSeconds(settle ? 0.6 : 0);

        if (Environment.GetEnvironmentVariable(PictureFolder) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            NextPicture().Save(Path.Combine(folder, $"{name.Replace(' ', '-')}-{Screen.Width}x{Screen.Height}.png"));
        }

        // A loading screen hides the world.
        AssertLayout(name, world: settle);
    }

    private void AssertLayout(string screenName, bool world)
    {
        List<(string Name, Rect Area)> panels = OverlayPanels.Visible();
        Assert.NotEmpty(panels);
        string where = $"on the {screenName} screen at {Screen.Width}x{Screen.Height}";
        Rect window = new Rect(Vector2.Zero, Screen.Size).Expanded(0.5f);
        foreach ((string name, Rect area) in panels)
        {
            Assert.True(window.Contains(area.Min) && window.Contains(area.Max), $"{name} ({area}) leaves the window {where}.");
        }

        for (int i = 0; i < panels.Count; i++)
        {
            for (int j = i + 1; j < panels.Count; j++)
            {
                Assert.False(panels[i].Area.Overlaps(panels[j].Area), $"{panels[i].Name} overlaps {panels[j].Name} {where}.");
            }
        }

        if (world)
        {
            AssertWorldLayout(panels, where);
        }
    }

    /// <summary>
    /// The world's labels read at every size, and neither they nor a padlock lie under the heads-up display; no label but
    /// the worker's own lies over the worker.
    /// </summary>
    private void AssertWorldLayout(List<(string Name, Rect Area)> panels, string where)
    {
        Transform? worker = Context.MenuManager?.CurrentPlayer is { } level
            ? (GameComponentIdleShopping.Get(level)?.Worker ?? GameComponentNeighbour.Get(level)?.Worker)?.Transform
            : null;
        IEnumerable<(string, Rect)> hud = panels.Where(panel => panel.Name.StartsWith(HudCanvas, StringComparison.Ordinal));
        List<string> faults = WorldLabels.Faults(hud, worker);
        Assert.True(faults.Count == 0, $"In the world {where}:\n{string.Join("\n", faults)}");
    }
}
