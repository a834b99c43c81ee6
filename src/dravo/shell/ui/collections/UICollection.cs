using System.Diagnostics.CodeAnalysis;

namespace Dravo.UI;

/// <summary>
/// A list of elements, pre-placed or cloned from a template. The first <see cref="Count"/> show; the rest are hidden and kept
/// for reuse. It never places them: that is for a layout group on their parent.
/// </summary>
[Serializable]
public class UICollection<T>
    where T : Behaviour
{
    /// <summary>The id that stands for <see cref="itemRes"/>; a pre-placed item's id is its index.</summary>
    public const int TemplateId = -1;

    public T? itemRes;
    public T[] predefinedItems = [];

    /// <summary>Where clones go, if not beside the template.</summary>
    public UIRect? customParent;

    private int _count;
    private List<ElementReference>? _items;
    private UIRect? _currentParent;

    /// <summary>How many elements show. Without a template it cannot exceed the pre-placed items.</summary>
    public int Count
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            EnsureItems();
            while (itemRes is not null && _items.Count < value)
            {
                _items.Add(Clone(TemplateId));
            }

            for (; _count < value; _count++)
            {
                _items[_count].SceneObject.IsActive = true;
            }

            while (_count > value)
            {
                _items[--_count].SceneObject.IsActive = false;
            }
        }
    }

    public UIRect? CurrentParent => _currentParent =
        _currentParent.OrNull() ?? customParent ?? (itemRes ?? predefinedItems.FirstOrDefault())?.Transform.Parent as UIRect;

    /// <summary>The element at an index, shown or hidden.</summary>
    public T this[int index]
    {
        get
        {
            EnsureItems();
            return _items[index].Item;
        }
    }

    /// <summary>Shows one more element of a kind after the others.</summary>
    public T AddElement(int itemId = TemplateId)
    {
        EnsureItems();
        int index = _count;
        while (index < _items.Count && _items[index].ResId != itemId)
        {
            index++;
        }

        if (index == _items.Count)
        {
            _items.Add(Clone(itemId));
        }

        ElementReference element = _items[index];
        if (index != _count)
        {
            element.Transform.SiblingIndex = _items[_count].Transform.SiblingIndex;
            _items.RemoveAt(index);
            _items.Insert(_count, element);
        }

        _count++;
        element.SceneObject.IsActive = true;
        return element.Item;
    }

    /// <summary>Hides a shown element; those after it move up.</summary>
    public T RemoveElement(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        EnsureItems();
        ElementReference element = _items[index];
        element.Transform.SiblingIndex = _items[^1].Transform.SiblingIndex;
        _items.RemoveAt(index);
        _items.Add(element);
        _count--;
        element.SceneObject.IsActive = false;
        return element.Item;
    }

    /// <summary>Lays the elements out last to first. Their indexes stay.</summary>
    public void ReverseOrder()
    {
        for (int i = 1; i < _items?.Count; i++)
        {
            _items[i].Transform.SiblingIndex = 0;
        }
    }

    [MemberNotNull(nameof(_items))]
    private void EnsureItems()
    {
        if (_items is not null)
        {
            return;
        }

        _items = [];
        itemRes?.SceneObject.IsActive = false;
        foreach (T item in predefinedItems)
        {
            item.SceneObject.IsActive = false;
            _items.Add(new ElementReference(_items.Count, item));
        }
    }

    private ElementReference Clone(int itemId)
    {
        T source = (itemId == TemplateId ? itemRes : predefinedItems[itemId])
            ?? throw new InvalidOperationException("The collection has no template to clone.");
        return new ElementReference(itemId, source.Instantiate(CurrentParent));
    }

    private readonly record struct ElementReference(int ResId, T Item)
    {
        public Transform Transform => Item.Transform;

        public SceneObject SceneObject => Item.SceneObject;
    }
}
