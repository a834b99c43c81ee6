namespace Dravo.Runner;

/// <summary>Settings from which road pieces are authored. Nothing reads them while a level plays.</summary>
public sealed class RoadPieceGenerator : DataAsset
{
    public Mesh? pieceMesh;
    public Material[] pieceMaterials = [];

    /// <summary>The length of a straight piece.</summary>
    public float straightRoadLength = 5f;
    public RotatedPieceDefinition[] rotatedPieces = [];
    public Transform? straightLinePrefab;
    public Transform[] extraPiecePrefabs = [];

    /// <summary>A piece that turns the road.</summary>
    [Serializable]
    public struct RotatedPieceDefinition
    {
        public float length;

        /// <summary>Degrees of the turn.</summary>
        public float rotation;
        public Transform? piecePrefab;
    }
}
