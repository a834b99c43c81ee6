/*
 * Stores a point relative to the transform it receives at start, and works out the world position
 * afresh for each query.
 */
using Dravo.Core;

namespace Dravo;

/// <summary>A point that moves with its parent and answers where it is in the world.</summary>
public sealed class PointComponent : ComponentDefinition<PointComponent.Data>
{
    public static class In
    {
        public const int GetWorld = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        public ElementReference parent = ElementReference.None;

        public ElementReference Parent { get => parent; set => parent = value; }

        public Transform? ParentTr { get; set; }

        /// <summary>
        /// The parent's rotation and scale count: under an unrotated parent at (5,0,0) with scale
        /// 2, position (1,0,0) gives (7,0,0). With no live parent, position is returned unchanged.
        /// </summary>
        public Vector3 WorldPosition => ParentTr.Exists() ? ParentTr.TransformPoint(position) : position;

        public override void Start(InitArgs initData) => ParentTr = initData.parentTr;

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == In.GetWorld ? WorldPosition : null;
    }
}
