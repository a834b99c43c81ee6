/*
 * Gives tests a component that can be wired like a real one and leaves a trace. Inputs and endings
 * go to the Journal obtained from the record's World, so calls to several probes land in one list
 * in the order they came. Emit lets a test fire an output by hand, and the public fields set how a
 * probe answers or fails.
 */
using Dravo.Core;

namespace Dravo.Tests.Levels;

/// <summary>A component that notes what happens to it.</summary>
public sealed class Probe : ComponentDefinition<Probe.Data>
{
    public sealed class Data : WiredComponent, IChild, IRotationOwner, IResourceOwner
    {
        public string name = "";
        public float answer;
        public bool failsToStart;
        public AssetReference resource = new();

        [field: Persist]
        public ElementReference Parent { get; set; } = ElementReference.None;

        [field: Persist]
        public Quaternion Rotation { get; set; } = Quaternion.Identity;

        public InitArgs StartedWith => Args;

        public int ResourceCount => resource.IsEmpty ? 0 : 1;

        public AssetReference GetResource(int index) => resource;

        public override void Start(InitArgs initData)
        {
            // The base start runs before the refusal, so the failure comes from a record that
            // already has its arguments.
            base.Start(initData);
            if (failsToStart)
            {
                throw new InvalidOperationException("The probe refuses to start.");
            }
        }

        public override void End() => World.Local<Journal>().Ended.Add(name);

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            World.Local<Journal>().Inputs.Add((index, input));
            // The answer is a boxed float, so tests must compare it with 2f and not 2.
            return answer;
        }

        public object? Emit(int output, object? value = null) => Fire(output, value);
    }

    public sealed class Journal
    {
        public List<(int Input, object? Value)> Inputs { get; } = [];

        public List<string> Ended { get; } = [];
    }
}
