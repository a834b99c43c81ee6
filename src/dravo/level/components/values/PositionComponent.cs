namespace Dravo.Core.Components;

/// <summary>Announces a place in the level once, inside its start: its targets need lower keys than it has.</summary>
public sealed class PositionComponent : ComponentDefinition<PositionComponent.Data>
{
    public static class In
    {
        /// <summary>Answers the position relative to the parent.</summary>
        public const int GetLocal = 0;
    }

    public static class Out
    {
        /// <summary>The parent's world position plus the record's; the parent's rotation and scale do not count.</summary>
        public const int Position = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent, IChild
    {
        [Persist]
        private ElementReference _parent = ElementReference.None;

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Fire(Out.Position, initData.parentTr.Position + position);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == In.GetLocal ? position : null;
    }
}
