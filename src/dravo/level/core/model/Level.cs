namespace Dravo.Core;

/// <summary>A piece that can be played on its own, with the setup and the decoration that its records share.</summary>
public class Level : Piece
{
    public AssetReferenceDecorSet? decorationSet;

    [Persist]
    private GameSetup? _gameSetup;

    /// <summary>The default setup, unless the level has one of its own.</summary>
    public virtual GameSetup GameSetup
    {
        get => _gameSetup.Exists() ? _gameSetup : _gameSetup = GameSetup.DefaultSetup;
        set => _gameSetup = value;
    }

    public virtual Type PieceType => typeof(Piece);

    /// <summary>The kind of <see cref="LevelPlayer"/> that plays this level.</summary>
    public virtual Type PlayerType => typeof(LevelPlayer);

    public virtual Type GameSetupType => typeof(GameSetup);

    /// <summary>Starts loading what the level needs besides its records' resources.</summary>
    public virtual void LoadReferences(AsyncOperationGroup operations)
    {
        if (decorationSet is { IsEmpty: false })
        {
            operations.Add(decorationSet.LoadAsync<DecorationSet>());
        }
    }

    /// <summary>Plays the level on a new object, with no game shell around it. It starts once it has loaded.</summary>
    public LevelPlayer PlayLevel()
    {
        var player = (LevelPlayer)new SceneObject(Name).Add(PlayerType);
        player.LoadLevel(this, args: null, startGame: true, onLoad: null);
        return player;
    }
}
