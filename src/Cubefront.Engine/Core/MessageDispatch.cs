/*
 * Maps a behaviour type and message name to methods found by reflection, then calls one of them on
 * a target. Receivers does the search, and its cached result feeds both the general path and the
 * two Build methods. The typed and argument-free Deliver overloads look up a cached receiver whose
 * Kind decides the route: return at once, call a compiled delegate, or fall back to the
 * object-based Deliver. That fallback picks an overload, converts the argument and invokes by
 * reflection. Exceptions thrown inside a receiver are logged, so the caller carries on.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Cubefront.Engine;

/// <summary>Finds and calls behaviour methods by name, for named messages and timers.</summary>
internal static class MessageDispatch
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    /// <summary>The methods of that name with no parameter or one, most derived first.</summary>
    public static MethodInfo[] Receivers(Type type, string methodName) =>
        cache.GetOrAdd((type, methodName), static key =>
        {
            var found = new List<MethodInfo>();
            for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                // DeclaredOnly at each level keeps the list ordered from derived to base, and also
                // reaches private methods of base classes, which a single lookup on the derived
                // type would leave out.
                foreach (var method in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
                {
                    if (method.Name != key.Item2 || method.GetParameters().Length > 1 || method.IsGenericMethod) continue;
                    // For an override this is the first virtual declaration, so both compare equal
                    // and only the derived one stays. A method that merely hides another has its
                    // own definition and remains a separate receiver.
                    var baseDefinition = method.GetBaseDefinition();
                    // An override and the method it overrides are one receiver.
                    if (found.Any(m => m.GetBaseDefinition() == baseDefinition)) continue;
                    found.Add(method);
                }
            }
            return found.ToArray();
        });

    /// <summary>Calls one receiver: the overload that fits the argument (one parameter with, none without), else the other.</summary>
    public static void Deliver(Behaviour target, string methodName, object? argument)
    {
        var receivers = Receivers(target.GetType(), methodName);
        if (receivers.Length == 0) return;
        int wanted = argument is null ? 0 : 1;
        // Find takes the most derived method with the wanted parameter count. With a null argument
        // and only a one-parameter method, receivers[0] is used and TryConvert supplies the
        // default value. With an argument and only a parameterless method, the argument is
        // dropped.
        var method = Array.Find(receivers, m => m.GetParameters().Length == wanted) ?? receivers[0];
        var parameters = method.GetParameters();
        object?[]? arguments = null;
        if (parameters.Length == 1)
        {
            if (!TryConvert(argument, parameters[0].ParameterType, out var converted))
            {
                Log.Warning($"Message \"{methodName}\" to {target} has an argument of the wrong kind ({argument?.GetType().Name ?? "none"})");
                return;
            }
            arguments = [converted];
        }
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Error($"Exception in {target}.{methodName}: {e.InnerException}");
        }
    }

    /// <summary>
    /// Delivers a typed argument without boxing it: a receiver whose one parameter is exactly
    /// <typeparamref name="T"/> is called through a compiled delegate, made once per behaviour
    /// type and message. Any other receiver goes the general way.
    /// </summary>
    public static void Deliver<T>(Behaviour target, string methodName, T argument)
    {
        // The cast holds because typeof(T) is part of the key: each entry is built by the
        // TypedReceiver of that same T.
        var receiver = (TypedReceiver<T>)typed.GetOrAdd((target.GetType(), methodName, typeof(T)), static key => TypedReceiver<T>.Build(key.Item1, key.Item2));
        if (receiver.Kind == ReceiverKind.None) return;
        if (receiver.Kind == ReceiverKind.General)
        {
            // The cast to object selects the non-generic overload; without it this call would bind
            // to the generic method again and recurse without end.
            Deliver(target, methodName, (object?)argument);
            return;
        }
        try
        {
            // A delegate call doesn't wrap exceptions as reflection does, so the catch below takes
            // the receiver's exception directly.
            receiver.Invoke!(target, argument);
        }
        catch (Exception e)
        {
            Log.Error($"Exception in {target}.{methodName}: {e}");
        }
    }

    /// <summary>
    /// Delivers a message without an argument: a receiver that takes none is called through a
    /// compiled delegate, made once per behaviour type and message. Any other goes the general way.
    /// </summary>
    public static void Deliver(Behaviour target, string methodName)
    {
        var receiver = plain.GetOrAdd((target.GetType(), methodName), static key => PlainReceiver.Build(key.Item1, key.Item2));
        if (receiver.Kind == ReceiverKind.None) return;
        if (receiver.Kind == ReceiverKind.General)
        {
            // A bare null gives no type to infer T from, so this binds to the object overload.
            Deliver(target, methodName, null);
            return;
        }
        try
        {
            receiver.Invoke!(target);
        }
        catch (Exception e)
        {
            Log.Error($"Exception in {target}.{methodName}: {e}");
        }
    }

    private static readonly ConcurrentDictionary<(Type, string), PlainReceiver> plain = new();

    private sealed class PlainReceiver
    {
        /// <summary>
        /// None is cached like the other kinds, so a message that nobody receives costs one lookup
        /// after the first time.
        /// </summary>
        public ReceiverKind Kind { get; private init; }

        /// <summary>
        /// Set only when Kind is Typed; callers must check Kind first.
        /// </summary>
        public Action<Behaviour>? Invoke { get; private init; }

        public static PlainReceiver Build(Type type, string methodName)
        {
            var receivers = Receivers(type, methodName);
            if (receivers.Length == 0) return new PlainReceiver { Kind = ReceiverKind.None };
            var method = Array.Find(receivers, m => m.GetParameters().Length == 0);
            if (method is null || method.ReturnType != typeof(void))
                return new PlainReceiver { Kind = ReceiverKind.General };
            // The delegate takes the base type so that one signature serves all behaviours, and
            // casts to the concrete type inside. The cast succeeds because the cache key is the
            // target's runtime type.
            var behaviour = Expression.Parameter(typeof(Behaviour), "behaviour");
            var call = Expression.Call(Expression.Convert(behaviour, type), method);
            var invoke = Expression.Lambda<Action<Behaviour>>(call, behaviour).Compile();
            return new PlainReceiver { Kind = ReceiverKind.Typed, Invoke = invoke };
        }
    }

    /// <summary>
    /// Values are held as object because TypedReceiver differs for each T.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type), object> typed = new();

    private enum ReceiverKind
    {
        None,
        Typed,
        General,
    }

    private sealed class TypedReceiver<T>
    {
        public ReceiverKind Kind { get; private init; }

        public Action<Behaviour, T>? Invoke { get; private init; }

        public static TypedReceiver<T> Build(Type type, string methodName)
        {
            var receivers = Receivers(type, methodName);
            if (receivers.Length == 0) return new TypedReceiver<T> { Kind = ReceiverKind.None };
            var method = Array.Find(receivers, m => m.GetParameters().Length == 1);
            // The match must be exact: sending an int to a float parameter goes the general way,
            // where TryConvert turns 3 into 3f. Methods that return a value go there too, and the
            // result is ignored.
            if (method is null || method.GetParameters()[0].ParameterType != typeof(T) || method.ReturnType != typeof(void))
                return new TypedReceiver<T> { Kind = ReceiverKind.General };
            var behaviour = Expression.Parameter(typeof(Behaviour), "behaviour");
            var argument = Expression.Parameter(typeof(T), "argument");
            var call = Expression.Call(Expression.Convert(behaviour, type), method, argument);
            var invoke = Expression.Lambda<Action<Behaviour, T>>(call, behaviour, argument).Compile();
            return new TypedReceiver<T> { Kind = ReceiverKind.Typed, Invoke = invoke };
        }
    }

    private static bool TryConvert(object? argument, Type parameterType, out object? converted)
    {
        converted = null;
        if (argument is null)
        {
            // A missing argument becomes the parameter's default, such as 0 for int or null for a
            // reference type.
            converted = parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null;
            return true;
        }
        if (parameterType.IsInstanceOfType(argument))
        {
            converted = argument;
            return true;
        }
        // Converts between simple values: the string "12" fits an int parameter, while 300 for a
        // byte overflows and returns false, so Deliver logs a warning and skips the call.
        // Invariant culture keeps number parsing independent of the machine's locale.
        if (argument is IConvertible && typeof(IConvertible).IsAssignableFrom(parameterType) && !parameterType.IsEnum)
        {
            try
            {
                converted = Convert.ChangeType(argument, parameterType, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                return false;
            }
        }
        return false;
    }
}
