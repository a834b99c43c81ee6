namespace Dravo;

public sealed partial class LineRendererPlus
{
    /// <summary>How much has to be rebuilt. Each mode includes those before it.</summary>
    public enum ReconstructMode
    {
        None,
        ReconstructColors,
        ReconstructMesh,
        ReconstructPieces,
        ReconstructAll,
    }

    /// <summary>How many pieces bend each vertex: two, or three for a rounder bend.</summary>
    public enum QualityMode
    {
        Bone2,
        Bone4,
    }

    /// <summary>What can differ from piece to piece.</summary>
    [Serializable]
    public struct Piece
    {
        public float length;
    }

    /// <summary>
    /// The pictures of a line, painted upright on the texture of its material. They are measured in uv units, so only a square
    /// texture keeps their proportions. The caps are optional.
    /// </summary>
    [Serializable]
    public record struct Sprites
    {
        public Sprite? middle;
        public Sprite? bottom;
        public Sprite? top;

        /// <summary>Lets the texture repeat along one long middle part, in place of laying the sprite tile by tile.</summary>
        public bool loopMiddle;
    }

    /// <summary>What <see cref="AddPhysics"/> gives each piece.</summary>
    [Serializable]
    public struct PhysicalProperties
    {
        public float pieceMass;

        /// <summary>The width of the colliders, as a multiple of the line's.</summary>
        public float thicknessMultiplayer;

        public float pieceDrag;
        public bool hasCollider;
    }

    /// <summary>What <see cref="AddPhysics"/> gave a piece.</summary>
    public struct PiecePhysics
    {
        public Body2D body;
        public CapsuleCollider2D? collider;
    }
}
