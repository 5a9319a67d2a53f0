using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Baywise.Vehicles;

public sealed partial class PhysicsWorld
{
    readonly List<ContactEvent> _begun = new(16);
    readonly List<ContactEvent> _delivering = new(16);

    /// <summary>Called by Aether inside the step, with the world locked: only notes the contact down.</summary>
    bool RecordBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return true;
        if (TouchedBeforeOff(contact.FixtureA, contact.FixtureB) || TouchedBeforeOff(contact.FixtureB, contact.FixtureA))
            return true;
        bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        var bodyA = BodyObject(contact.FixtureA.Body.Tag, a);
        var bodyB = BodyObject(contact.FixtureB.Body.Tag, b);
        _begun.Add(a.Id < b.Id
            ? new ContactEvent(a, bodyA, b, bodyB, trigger)
            : new ContactEvent(b, bodyB, a, bodyA, trigger));
        return true;
    }

    static bool TouchedBeforeOff(Fixture self, Fixture other) =>
        self.Body.Tag is RigidBody2D { ComingBack: true } body && body.TouchedWhenOff(other);

    /// <summary>The object a collision names for a shape: its rigid body's object, else its own.</summary>
    internal static GameObject BodyObject(object? bodyTag, Collider2D collider) =>
        bodyTag is RigidBody2D rigidBody ? rigidBody.GameObject : collider.GameObject;

    void DeliverContacts()
    {
        if (_begun.Count == 0)
            return;
        _delivering.AddRange(_begun);
        _begun.Clear();
        _delivering.Sort(ContactEventOrder.Comparison);
        for (int i = 0; i < _delivering.Count; i++)
        {
            var e = _delivering[i];
            if (e.Trigger)
            {
                TriggerSide(e.First, e.FirstBody, e.Second.GameObject);
                TriggerSide(e.Second, e.SecondBody, e.First.GameObject);
            }
            else
            {
                CollisionSide(e.First, e.FirstBody, e.SecondBody);
                CollisionSide(e.Second, e.SecondBody, e.FirstBody);
            }
        }
        _delivering.Clear();
    }

    void TriggerSide(Collider2D collider, GameObject body, GameObject other)
    {
        Send(collider.GameObject, other, trigger: true);
        if (body != collider.GameObject)
            Send(body, other, trigger: true);
    }

    void CollisionSide(Collider2D collider, GameObject body, GameObject other)
    {
        Send(body, other, trigger: false);
        if (body != collider.GameObject)
            Send(collider.GameObject, other, trigger: false);
    }

    void Send(GameObject receiver, GameObject other, bool trigger)
    {
        if (receiver.IsDestroyed)
            return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            try
            {
                if (trigger && behaviour is ITriggerEnterHandler triggerHandler)
                    triggerHandler.OnTriggerEnter(other);
                else if (!trigger && behaviour is ICollisionEnterHandler collisionHandler)
                    collisionHandler.OnCollisionEnter(other);
            }
            catch (Exception e)
            {
                // Counted with the exceptions of the other steps, so a scripted or headless run fails on it too.
                Runtime.ReportException(behaviour, trigger ? nameof(ITriggerEnterHandler.OnTriggerEnter) : nameof(ICollisionEnterHandler.OnCollisionEnter), e);
            }
        }
    }
}
