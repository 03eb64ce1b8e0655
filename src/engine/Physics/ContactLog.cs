/*
 * Turns the touches found during a physics step into enter, stay and exit calls. Physics.Step
 * calls BeginStep first, touches then arrive through Note, and Deliver runs last, comparing this
 * step's pairs with those of the step before. A pair is held once, as seen by the collider with
 * the lower id, and is reversed only to tell the other side.
 */
namespace Playroom.Engine;

/// <summary>The pairs of colliders that touch in this step and touched in the last, and the calls that follow.</summary>
sealed class ContactLog(Stage stage)
{
    enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Keyed by the two ids. The order in which pairs were first noted is the order of their calls.
    /// </summary>
    OrderedDictionary<long, Contact> present = [];
    OrderedDictionary<long, Contact> previous = [];

    public int Count => present.Count;

    public Contact this[int index] => present.GetAt(index).Value;

    public void BeginStep()
    {
        (present, previous) = (previous, present);
        present.Clear();
    }

    /// <summary>Of a pair's touches within one step, the hardest counts.</summary>
    public void Note(Contact contact)
    {
        // Without this, 3 against 7 and 7 against 3 would be two pairs, each with calls of its
        // own.
        if (contact.Own.Id > contact.Other.Id)
            contact = contact.Reversed;
        var pair = (long)contact.Own.Id << 32 | (uint)contact.Other.Id;
        if (!present.TryGetValue(pair, out var noted) || noted.Speed < contact.Speed)
            present[pair] = contact;
    }

    public void Deliver()
    {
        // Exits go out before enters and stays, with the contact noted in the step before, since
        // this step has none.
        foreach (var (pair, contact) in previous)
            if (!present.ContainsKey(pair))
                TellBoth(contact, Phase.Exit);
        foreach (var (pair, contact) in present)
            TellBoth(contact, previous.ContainsKey(pair) ? Phase.Stay : Phase.Enter);
    }

    public void Clear()
    {
        present.Clear();
        previous.Clear();
    }

    void TellBoth(Contact contact, Phase phase)
    {
        // Checked once for the pair: the second side hears even when the first has just destroyed itself.
        if (!contact.Own.IsPresent || !contact.Other.IsPresent)
            return;
        var isTrigger = contact.Own.IsTrigger || contact.Other.IsTrigger;
        foreach (var side in (ReadOnlySpan<Contact>)[contact, contact.Reversed])
        {
            var bodyNode = side.Own.Body?.Node;
            Tell(side.Own.Node, side, phase, isTrigger);
            // A collider on the body's own node would otherwise be told twice.
            if (bodyNode != null && bodyNode != side.Own.Node)
                Tell(bodyNode, side, phase, isTrigger);
        }
    }

    void Tell(Node node, Contact contact, Phase phase, bool isTrigger)
    {
        // The count is read anew on each turn, as a handler may add or remove behaviours.
        for (var i = 0; i < node.Behaviours.Count; i++)
            if (node.Behaviours[i] is IContactHandler handler and Behaviour { IsRunning: true })
                stage.Guard((handler, contact), Message(phase, isTrigger));
    }

    static Action<(IContactHandler Handler, Contact Contact)> Message(Phase phase, bool isTrigger) =>
        (phase, isTrigger) switch
        {
            (Phase.Enter, false) => static call => call.Handler.OnCollisionEnter(call.Contact),
            (Phase.Stay, false) => static call => call.Handler.OnCollisionStay(call.Contact),
            (_, false) => static call => call.Handler.OnCollisionExit(call.Contact),
            (Phase.Enter, true) => static call => call.Handler.OnTriggerEnter(call.Contact),
            (Phase.Stay, true) => static call => call.Handler.OnTriggerStay(call.Contact),
            (_, true) => static call => call.Handler.OnTriggerExit(call.Contact),
        };
}
