/*
 * Events that hold their listeners in one combined delegate, which the sealed types' Raise invokes
 * with no, one or two values. Delegates are immutable, so a listener added or removed during a
 * raise counts from the next raise on.
 */
namespace Vornakit;

/// <summary>An event as an object, so that one can be relayed to another.</summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void Add(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void Remove(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);
}

public sealed class Signal : SignalBase<Action>
{
    internal void Raise() => Listeners?.Invoke();
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    internal void Raise(T value) => Listeners?.Invoke(value);
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    internal void Raise(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
