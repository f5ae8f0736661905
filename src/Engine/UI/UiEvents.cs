using System.Buffers;
using System.Runtime.CompilerServices;

namespace Clawhook.Engine;

/// <summary>
/// A widget event is a list of <see cref="EventCall"/>: the scene's bindings first, then the actions
/// code added. These are its operations; removing all listeners leaves the scene's bindings in place.
/// </summary>
public static class UiEvents
{
    // An entry added by code holds nothing but its action, so one entry serves every list the same
    // action is added to, as often as it is added: a button rebound every frame makes no garbage.
    static readonly ConditionalWeakTable<Delegate, EventCall> listenerEntries = new();

    public static void AddListener(this List<EventCall> calls, Action listener) => calls.Add(EntryOf(listener));

    /// <summary>An action that receives the widget's value (a slider's).</summary>
    public static void AddListener(this List<EventCall> calls, Action<float> listener) => calls.Add(EntryOf(listener));

    static EventCall EntryOf(Delegate listener) =>
        listenerEntries.GetValue(listener, static d => new EventCall { listener = d });

    public static void RemoveListener(this List<EventCall> calls, Action listener) => calls.RemoveAll(c => Equals(c.listener, listener));

    public static void RemoveListener(this List<EventCall> calls, Action<float> listener) => calls.RemoveAll(c => Equals(c.listener, listener));

    public static void RemoveAllListeners(this List<EventCall> calls) => calls.RemoveAll(static c => c.IsListener);

    /// <summary>Fires the event from code, as the widget would without a value.</summary>
    public static void Invoke(this List<EventCall> calls) => Invoke(calls, null, "event", null);

    /// <summary>
    /// Runs every action in order. The list is read once before the first runs, so an action may
    /// change it (a button that rebinds itself) without upsetting this round. A failing action is
    /// logged and the others still run.
    /// </summary>
    internal static void Invoke(List<EventCall> calls, Component? owner, string eventName, float? value)
    {
        int count = calls.Count;
        if (count == 0) return;
        var round = ArrayPool<EventCall>.Shared.Rent(count);
        calls.CopyTo(round);
        try
        {
            for (int i = 0; i < count; i++) Run(round[i], owner, eventName, value);
        }
        finally
        {
            Array.Clear(round, 0, count);
            ArrayPool<EventCall>.Shared.Return(round);
        }
    }

    static void Run(EventCall call, Component? owner, string eventName, float? value)
    {
        try
        {
            switch (call.listener)
            {
                case Action action: action(); break;
                case Action<float> withValue: withValue(value ?? 0f); break;
                default: EventBinding.Run(call, owner, eventName, value); break;
            }
        }
        catch (Exception e) when (!Runtime.Current.RethrowExceptions)
        {
            var inner = e is System.Reflection.TargetInvocationException { InnerException: { } cause } ? cause : e;
            Log.Error($"{Describe(owner, eventName)}: {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
        }
    }

    internal static string Describe(Component? owner, string eventName) =>
        owner is null ? eventName : $"{owner.gameObject.path} {eventName}";
}
