/*
 * Turns a MethodInfo into an object that can be invoked repeatedly with a component and one
 * optional argument. For inspects the signature once, closes one of the nested generic classes
 * over the types it finds and creates it, and the constructor binds the delegate. After that,
 * Invoke only casts and calls. Instances hold no target, so one serves all components of the
 * declaring type and its subclasses.
 */
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// A component method of no or one parameter called through a delegate of its own signature: calling it allocates
/// nothing (a value argument is unboxed, a returned routine handed back as it is). A signature no delegate type can
/// carry (a by-reference or stack-only parameter or result, a generic method) is called through reflection.
/// </summary>
internal abstract class MethodCall
{
    public abstract object? Invoke(Component target, object? argument);

    /// <summary>
    /// Expects an instance method with at most one parameter, declared on Component or a type
    /// derived from it.
    /// </summary>
    public static MethodCall For(MethodInfo method)
    {
        var owner = method.DeclaringType!;
        var parameters = method.GetParameters();
        // Void cannot be a generic type argument, so null marks it and selects the Action shapes
        // below.
        var returns = method.ReturnType == typeof(void) ? null : method.ReturnType;
        if (method.IsGenericMethodDefinition || (returns is not null && !Carried(returns)) || (parameters is [var only] && !Carried(only.ParameterType)))
            return new ReflectionCall(method);
        // A method taking a float and returning IEnumerator matches (_, { } r) and gives
        // FuncCall<owner, float, IEnumerator>.
        var type = (parameters.Length, returns) switch
        {
            (0, null) => typeof(ActionCall<>).MakeGenericType(owner),
            (0, { } r) => typeof(FuncCall<,>).MakeGenericType(owner, r),
            (_, null) => typeof(ActionCall<,>).MakeGenericType(owner, parameters[0].ParameterType),
            (_, { } r) => typeof(FuncCall<,,>).MakeGenericType(owner, parameters[0].ParameterType, r),
        };
        return (MethodCall)Activator.CreateInstance(type, method)!;
    }

    /// <summary>
    /// These types cannot be generic arguments, so MakeGenericType would throw on them.
    /// </summary>
    private static bool Carried(Type t) => !t.IsByRef && !t.IsByRefLike && !t.IsPointer && !t.IsFunctionPointer;

    private sealed class ReflectionCall(MethodInfo method) : MethodCall
    {
        private readonly MethodInvoker _invoker = MethodInvoker.Create(method);
        private readonly bool _takesArgument = method.GetParameters().Length == 1;

        public override object? Invoke(Component target, object? argument) =>
            _takesArgument ? _invoker.Invoke(target, argument) : _invoker.Invoke(target);
    }

    private sealed class ActionCall<T>(MethodInfo method) : MethodCall where T : Component
    {
        /// <summary>
        /// Created without a target, the delegate takes the component as its first argument.
        /// </summary>
        private readonly Action<T> _call = method.CreateDelegate<Action<T>>();

        public override object? Invoke(Component target, object? argument)
        {
            _call((T)target);
            return null;
        }
    }

    private sealed class FuncCall<T, TResult>(MethodInfo method) : MethodCall where T : Component
    {
        private readonly Func<T, TResult> _call = method.CreateDelegate<Func<T, TResult>>();

        public override object? Invoke(Component target, object? argument) => _call((T)target);
    }

    private sealed class ActionCall<T, TArg>(MethodInfo method) : MethodCall where T : Component
    {
        private readonly Action<T, TArg> _call = method.CreateDelegate<Action<T, TArg>>();

        public override object? Invoke(Component target, object? argument)
        {
            // Null becomes default, so an int parameter receives 0 instead of failing to unbox.
            // Unboxing needs the exact type: a boxed int does not cast to float.
            _call((T)target, argument is null ? default! : (TArg)argument);
            return null;
        }
    }

    private sealed class FuncCall<T, TArg, TResult>(MethodInfo method) : MethodCall where T : Component
    {
        private readonly Func<T, TArg, TResult> _call = method.CreateDelegate<Func<T, TArg, TResult>>();

        public override object? Invoke(Component target, object? argument) => _call((T)target, argument is null ? default! : (TArg)argument);
    }
}
