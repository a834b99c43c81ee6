namespace Dravo.Core;

/// <summary>The asset that stands for one kind of level component and names the type of its records.</summary>
public abstract class ComponentDefinition : DataAsset
{
    public abstract Type DataType { get; }
}

/// <summary>The definition of the component whose records are of type <typeparamref name="T"/>.</summary>
public abstract class ComponentDefinition<T> : ComponentDefinition
{
    public override Type DataType => typeof(T);
}
