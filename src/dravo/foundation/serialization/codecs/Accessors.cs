using System.Reflection;
using System.Reflection.Emit;

namespace Dravo.Serialization;

/// <summary>Compiles typed access to fields and constructors of any visibility, where reflection would box every value.</summary>
internal static class Accessors
{
    public delegate ref TField FieldOf<TRecord, TField>(ref TRecord record);

    public static FieldOf<TRecord, TField> Field<TRecord, TField>(FieldInfo field) =>
        Compile<FieldOf<TRecord, TField>>(typeof(TField).MakeByRefType(), [typeof(TRecord).MakeByRefType()], il =>
        {
            il.Emit(OpCodes.Ldarg_1);
            if (!typeof(TRecord).IsValueType)
            {
                il.Emit(OpCodes.Ldind_Ref);
            }

            il.Emit(OpCodes.Ldflda, field);
        });

    /// <summary>The parameterless constructor of a class, or null when there is none that can be called.</summary>
    public static Func<T>? Constructor<T>()
    {
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return typeof(T) is { IsClass: true, IsAbstract: false } type && type.GetConstructor(AnyInstance, []) is { } constructor
            ? Compile<Func<T>>(type, [], il => il.Emit(OpCodes.Newobj, constructor))
            : null;
    }

    // The method takes an unused first argument, because a delegate bound to a target is called without a shuffling stub.
    private static TDelegate Compile<TDelegate>(Type result, Type[] parameters, Action<ILGenerator> emitResult)
        where TDelegate : Delegate
    {
        var method = new DynamicMethod(
            typeof(TDelegate).Name, result, [typeof(object), .. parameters], typeof(Accessors).Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        emitResult(il);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<TDelegate>(null);
    }
}
