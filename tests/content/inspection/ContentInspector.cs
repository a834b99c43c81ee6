/*
 * Sorts each value by kind in Visit, which checks keys and addresses on the spot, goes into
 * collections and plain records at once, and queues engine objects. Inspect empties the queue
 * through Open, which feeds each object's fields, hierarchy, records or levels back to Visit. The
 * set of seen objects ends cycles and lasts as long as the inspector, so repeated calls to Inspect
 * extend one walk and one list of faults. The piece handed along tells whose keys a reference must
 * match; where it is null, keys are not checked.
 */
using System.Collections;
using System.Reflection;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.Serialization;

namespace Dravo.Tests.Content;

/// <summary>
/// Follows every stored reference from what it is given, through templates, addresses, the levels of catalogues and the
/// restored records of pieces, and lists what leads nowhere. Each fault names its asset.
/// </summary>
internal sealed class ContentInspector
{
    /// <summary>
    /// Compares by identity, because two records with equal contents are separate objects and each
    /// may hold a fault.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<EngineObject> _pending = new();
    private readonly NullabilityInfoContext _nullability = new();

    public List<string> Faults { get; } = [];

    public IEnumerable<Piece> Pieces => _seen.OfType<Piece>();

    /// <summary>Every object that the walk has reached so far: engine objects, records and stored values.</summary>
    public IEnumerable<object> Reached => _seen;

    public void Inspect(object? root, string name)
    {
        Visit(root, name, piece: null);
        while (_pending.TryDequeue(out EngineObject? next))
        {
            Open(next);
        }
    }

    /// <summary>
    /// Climbs the base types to the typed reference and takes its argument, so a class derived from
    /// AssetReferenceTyped&lt;VisualSet&gt; expects a VisualSet. An untyped reference climbs past
    /// object to null and accepts any engine object.
    /// </summary>
    private static Type ExpectedAsset(Type? reference) => reference switch
    {
        null => typeof(EngineObject),
        { IsGenericType: true } when reference.GetGenericTypeDefinition() == typeof(AssetReferenceTyped<>) =>
            reference.GenericTypeArguments[0],
        _ => ExpectedAsset(reference.BaseType),
    };

    private void Open(EngineObject target)
    {
        switch (target)
        {
            case SceneObject sceneObject:
                // Goes up as well as down, so that reaching one part of a hierarchy brings in the
                // rest of it.
                Visit(sceneObject.Transform.Parent, sceneObject.Name, piece: null);
                Visit(sceneObject.Transform.Children.ToArray(), sceneObject.Name, piece: null);
                Visit(sceneObject.Behaviours.ToArray(), sceneObject.Name, piece: null);
                break;
            case Behaviour behaviour:
                Visit(behaviour.SceneObject, behaviour.Name, piece: null);
                VisitFields(behaviour, $"{behaviour.Transform.Path} ({behaviour.GetType().Name})", piece: null);
                break;
            case Piece piece:
                VisitFields(piece, piece.ToString(), piece);
                VisitRecords(piece);
                break;
            case LevelSet catalogue:
                VisitFields(catalogue, catalogue.ToString(), piece: null);
                VisitLevels(catalogue);
                break;
            default:
                VisitFields(target, target.ToString(), piece: null);
                break;
        }
    }

    // A catalogue keeps its levels in its stored bytes, out of reach of its fields.
    private void VisitLevels(LevelSet catalogue)
    {
        foreach (LevelSet.LevelReference level in catalogue.GetAllLevels())
        {
            Visit(level.level, $"{catalogue}, level {level.id}", piece: null);
        }
    }

    private void VisitRecords(Piece piece)
    {
        foreach ((int key, LevelComponentData stored) in piece.Components.GetPairEnumerator())
        {
            string place = $"{piece}, record {key} ({stored.Definition.GetType().Name})";
            BaseComponent? record = stored.GetObject<BaseComponent>();
            Visit(record, place, piece);
            // Judges only a parent that exists; an absent one is reported by Visit when it meets
            // the stored reference.
            if (record is IChild child && piece.Components.TryGetElement(child.Parent, out LevelComponentData? parent)
                && !parent.Definition.DataType.IsAssignableTo(typeof(IParent)))
            {
                Faults.Add($"{place}: record {child.Parent.id} cannot be a parent.");
            }
        }
    }

    /// <param name="piece">The piece whose keys the value may refer to.</param>
    private void Visit(object? value, string place, Piece? piece)
    {
        // The order of the cases matters: keys, addresses and destroyed objects come before the
        // seen check, so a bad one is reported from each place that holds it, while live engine
        // objects come after it and are queued once.
        switch (value)
        {
            case null or IConvertible or BinaryObjectData:
                break;
            case LogicConnection wire:
                // Without a piece this compares null with false, which does not hold, so no fault
                // is raised.
                if (wire.target != Piece.InnerConnections.ID && piece?.Components.ContainsKey(wire.target) == false)
                {
                    Faults.Add($"{place}: output {wire.output} is wired to the missing record {wire.target.id}.");
                }

                break;
            case ElementReference reference:
                if (reference != ElementReference.None && piece?.Components.ContainsKey(reference) == false)
                {
                    Faults.Add($"{place}: refers to the missing record {reference.id}.");
                }

                break;
            case AssetReference reference:
                VisitAddress(reference, place);
                break;
            case EngineObject { IsDestroyed: true }:
                Faults.Add($"{place}: {value} has been destroyed.");
                break;
            // The test itself adds the object: a new one falls through to the cases below, a known
            // one stops here. Boxed structs are left out, since each boxing makes a new object.
            case not ValueType when !_seen.Add(value):
                break;
            case EngineObject target:
                _pending.Enqueue(target);
                break;
            case IDictionary map:
                Visit(map.Keys, place, piece);
                Visit(map.Values, place, piece);
                break;
            case ICollection items:
                foreach (object? item in items)
                {
                    Visit(item, place, piece);
                }

                break;
            default:
                VisitFields(value, place, piece);
                break;
        }
    }

    private void VisitAddress(AssetReference reference, string place)
    {
        if (reference.IsEmpty)
        {
            return;
        }

        EngineObject? asset = Assets.Find<EngineObject>(reference.Address);
        Type expected = ExpectedAsset(reference.GetType());
        // Fails for null too, so a missing asset and one of the wrong kind give the same message.
        if (!expected.IsInstanceOfType(asset))
        {
            Faults.Add($"{place}: there is no {expected.Name} at '{reference.Address}'.");
        }

        Visit(asset, place, piece: null);
    }

    private void VisitFields(object owner, string place, Piece? piece)
    {
        foreach (FieldInfo field in StoredFields.Of(owner.GetType()))
        {
            object? value = field.GetValue(owner);
            if (value is null && IsRequired(field))
            {
                Faults.Add($"{place}.{field.Name}: a required reference is not set.");
            }

            Visit(value, $"{place}.{field.Name}", piece);
        }
    }

    /// <summary>
    /// Required means an engine object or asset reference declared without a question mark. A field
    /// from code without nullable annotations reads as Unknown and counts as optional.
    /// </summary>
    private bool IsRequired(FieldInfo field) =>
        (field.FieldType.IsAssignableTo(typeof(EngineObject)) || field.FieldType.IsAssignableTo(typeof(AssetReference)))
        && _nullability.Create(field).ReadState == NullabilityState.NotNull;
}
