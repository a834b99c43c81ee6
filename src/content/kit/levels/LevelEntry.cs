using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Content.Kit;

/// <summary>
/// A record in a <see cref="LevelBuilder"/>. It can stand wherever a key is asked for, and be changed until the build.
/// </summary>
public sealed class LevelEntry
{
    private readonly string _label;
    private readonly ComponentDefinition _definition;
    private readonly BaseComponent _record;

    internal LevelEntry(string label, int key, ComponentDefinition definition, BaseComponent record)
    {
        _label = label;
        Key = key;
        _definition = definition;
        _record = record;
    }

    public int Key { get; }

    public static implicit operator ElementReference(LevelEntry entry) => entry.Key;

    /// <summary>Places the record in its piece, or relative to its parent.</summary>
    public LevelEntry At(float x, float y, float z = 0f) => At(new Vector3(x, y, z));

    /// <inheritdoc cref="At(float, float, float)"/>
    public LevelEntry At(Vector3 position)
    {
        _record.position = position;
        return this;
    }

    /// <summary>Turns the record about the vertical, by degrees.</summary>
    public LevelEntry Turned(float yaw) => Rotated(0f, yaw, 0f);

    /// <summary>Rotates the record by Euler angles in degrees.</summary>
    public LevelEntry Rotated(float x, float y, float z) => Rotated(Rotations.Euler(x, y, z));

    public LevelEntry Rotated(Quaternion rotation)
    {
        RecordAs<IRotationOwner>("be rotated").Rotation = rotation;
        return this;
    }

    /// <summary>Scales the copy of a template spawner.</summary>
    public LevelEntry Scaled(float scale) => Scaled(scale, scale, scale);

    /// <inheritdoc cref="Scaled(float)"/>
    public LevelEntry Scaled(float x, float y, float z)
    {
        RecordAs<PrefabSpawnerComponent.BaseData>("be scaled here").Scale = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Makes the record a child of another, which then starts first whatever its key.</summary>
    public LevelEntry Under(ElementReference parent)
    {
        RecordAs<IChild>("have a parent").Parent = parent;
        return this;
    }

    /// <summary>
    /// Wires an output to an input of another record. The wires of one output fire in the order in which they are written.
    /// </summary>
    public LevelEntry Wire(int output, ElementReference target, int input)
    {
        _record.Connections ??= new LogicConnections();
        (_record.Connections ?? throw Cannot("have wires")).AddConnection(new LogicConnection(output, target, input));
        return this;
    }

    /// <summary>Wires an output to an output of the piece, once that is nested.</summary>
    public LevelEntry WireOut(int output, int pieceOutput) => Wire(output, Piece.InnerConnections.ID, pieceOutput);

    internal LevelComponentData Store() => new(_definition, _record);

    private T RecordAs<T>(string ability)
        where T : class => _record as T ?? throw Cannot(ability);

    private InvalidOperationException Cannot(string ability) => new($"{_label} cannot {ability}.");
}
