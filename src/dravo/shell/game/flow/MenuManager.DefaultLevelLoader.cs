/*
 * Carries one level at a time from catalogue entry to running game and back. LoadLevel starts an
 * asynchronous asset load, whose completion builds a player, hands it to the menu flow and loads
 * the level into it; success is answered when the game starts. A failure on the way is cleaned up
 * and answered with null. Activate must come first, since loading and unloading both go through
 * the manager.
 */
using Dravo.Core;

namespace Dravo.HyperCasualSetup.UI;

public partial class MenuManager
{
    /// <summary>
    /// Loads a level from the context's catalogue onto a new object, and takes it down again over a few frames.
    /// </summary>
    public sealed class DefaultLevelLoader : ILevelLoader
    {
        private MenuManager? _manager;
        private ALevelSet.AddressableLevel? _levelResource;
        /// <summary>
        /// Set only while a load awaits its answer; Report clears it.
        /// </summary>
        private Action<BaseLevelPlayer?>? _onLoad;

        public BaseLevelPlayer? CurrentPlayer { get; set; }

        private MenuManager Manager => _manager ?? throw new InvalidOperationException("The loader serves no menu flow.");

        public void Activate(MenuManager manager) => _manager = manager;

        public void Deactivate() => _manager = null;

        public void LoadLevel(ALevelSet.ID id, Action<BaseLevelPlayer?> onLoad, object? loadParameters)
        {
            _levelResource = Manager.Context.LevelData[id];
            _onLoad = onLoad;
            _levelResource.LoadAsync<Level>().WhenDone(handle => Attempt(() => CreatePlayer(handle, loadParameters)));
        }

        public void UnloadLevel(System.Action onUnLoad) => Manager.StartSequence(Unload(onUnLoad));

        private void CreatePlayer(AssetOperation handle, object? loadParameters)
        {
            if (handle is not { Status: OperationStatus.Succeeded, Result: Level level })
            {
                Fail(handle.Error);
                return;
            }

            var player = (BaseLevelPlayer)SceneObjectFor(level).Add(level.PlayerType);
            player.OnGameStart += _ => Report(player);
            // Adopting sets CurrentPlayer, which is how a later failure finds the player to
            // destroy.
            Manager.AdoptPlayer(player);

            // The game is started from here, so that a record which fails to start is noticed.
            player.LoadLevel(level, loadParameters as Dictionary<object, object>, startGame: false, StartLoaded);
        }

        /// <summary>
        /// The type is checked before the object is made, so an unsuitable player type throws
        /// without leaving an empty object in the scene.
        /// </summary>
        private static SceneObject SceneObjectFor(Level level) => level.PlayerType.IsAssignableTo(typeof(BaseLevelPlayer))
            ? new SceneObject("player: " + level.Name)
            : throw new InvalidCastException($"{level} is not played by a {nameof(BaseLevelPlayer)}.");

        private void StartLoaded(LevelPlayer? player)
        {
            if (player is null)
            {
                Fail(cause: null);
            }
            else
            {
                Attempt(player.StartGame);
            }
        }

        /// <summary>
        /// Turns an exception into a failed load while the answer is pending. Once Report has run
        /// the filter is false, so an exception from the callback passes on and the started level
        /// is kept.
        /// </summary>
        private void Attempt(System.Action step)
        {
            try
            {
                step();
            }
            catch (Exception exception) when (_onLoad is not null)
            {
                Fail(exception);
            }
        }

        /// <summary>
        /// The resource is logged before ReleaseLevel clears it.
        /// </summary>
        private void Fail(Exception? cause)
        {
            Log.Exception(new InvalidOperationException("Cannot load level!", cause), _levelResource);
            DestroyPlayer();
            ReleaseLevel();
            Report(null);
        }

        private void Report(BaseLevelPlayer? player)
        {
            Action<BaseLevelPlayer?>? onLoad = _onLoad;
            _onLoad = null;
            onLoad?.Invoke(player);
        }

        /// <summary>
        /// The callback comes last because it lets the queue open the next level: LoadLevel would
        /// overwrite _levelResource, and ReleaseLevel would then release the new asset.
        /// </summary>
        private IEnumerator<Wait> Unload(System.Action onUnLoad)
        {
            DestroyPlayer();
            yield return Wait.EndOfFrame;
            ReleaseLevel();
            yield return Wait.EndOfFrame;
            Assets.UnloadUnused();
            yield return Wait.EndOfFrame;
            GC.Collect();
            onUnLoad();
        }

        private void DestroyPlayer()
        {
            if (CurrentPlayer.OrNull() is { } player)
            {
                // A record that fails to end must not keep its level alive beside the next one.
                Log.Guard(player.DestroyLevel);
                player.SceneObject.Destroy();
            }

            CurrentPlayer = null;
        }

        private void ReleaseLevel()
        {
            _levelResource?.Release();
            _levelResource = null;
        }
    }
}
