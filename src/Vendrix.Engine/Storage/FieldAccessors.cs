/*
 * Emits small dynamic methods that read or write one field, or call one constructor, and returns
 * them as delegates to be built once and called often. Owners are passed as object, so one
 * delegate shape serves classes and boxed structs.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vendrix.Engine.Storage;

/// <summary>Compiled field reads, writes and constructors, so a record is not walked by reflection on every call.</summary>
internal static class FieldAccessors
{
    /// <summary>
    /// TField must be the field's own type, as no conversion is emitted; skipVisibility lets the
    /// method reach non-public types and members.
    /// </summary>
    public static Func<object, TField> Getter<TField>(FieldInfo field)
    {
        var method = new DynamicMethod("get_" + field.Name, typeof(TField), new[] { typeof(object) },
            typeof(FieldAccessors).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        EmitOwner(il, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, TField>>();
    }

    public static Action<object, TField> Setter<TField>(FieldInfo field)
    {
        // Readonly fields are written through reflection instead of an emitted store, which is
        // slower and boxes the value.
        if (field.IsInitOnly) return (owner, value) => field.SetValue(owner, value);
        var method = new DynamicMethod("set_" + field.Name, null, new[] { typeof(object), typeof(TField) },
            typeof(FieldAccessors).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        EmitOwner(il, field.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, TField>>();
    }

    /// <summary>
    /// The constructor must take no parameters, because nothing is pushed before Newobj.
    /// </summary>
    public static Func<T> Constructor<T>(ConstructorInfo ctor)
    {
        var method = new DynamicMethod("new_" + typeof(T).Name, typeof(T), Type.EmptyTypes,
            typeof(FieldAccessors).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, ctor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<T>>();
    }

    // A boxed struct is written in place (unbox yields a pointer into the box), so setters work on structs too.
    static void EmitOwner(ILGenerator il, Type owner)
    {
        // Both instructions check the type, so an owner of another type throws
        // InvalidCastException.
        if (owner.IsValueType) il.Emit(OpCodes.Unbox, owner);
        else il.Emit(OpCodes.Castclass, owner);
    }
}
