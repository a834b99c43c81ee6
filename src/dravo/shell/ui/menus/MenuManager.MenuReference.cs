namespace Dravo.UI;

public partial class MenuManager
{
    /// <summary>A menu template and its one instance, which is made on demand. Without a template it stays empty.</summary>
    [Serializable]
    public sealed class MenuReference
    {
        public BaseMenu? menuRes;

        private BaseMenu? _instance;

        public BaseMenu? Instance => _instance.OrNull();

        /// <summary>The instance, made first if need be.</summary>
        public BaseMenu? InstanceSafe
        {
            get
            {
                EnsureInit();
                return Instance;
            }
        }

        public static implicit operator MenuReference(BaseMenu? template) => new() { menuRes = template };

        public void EnsureInit() => _instance = Instance ?? menuRes?.Instantiate();

        /// <exception cref="InvalidCastException">The instance is of another type.</exception>
        public T? GetTyped<T>()
            where T : BaseMenu => (T?)Instance;

        /// <inheritdoc cref="GetTyped{T}"/>
        public T? GetTypedSafe<T>()
            where T : BaseMenu => (T?)InstanceSafe;
    }
}
