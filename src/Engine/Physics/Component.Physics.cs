namespace Cobbleholm.Engine;

public abstract partial class Component
{
    /// <summary>A collider began to overlap one of this object or its body, and one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Comes at every later physics step for as long as the overlap lasts, moving or not.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended, also because either collider was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Tells a component whose class hears of triggers, or of collisions, of one.</summary>
    internal void NoticeContact(bool isTrigger, ContactNotices.Phase phase, in Collision touch)
    {
        try
        {
            if (isTrigger && phase == ContactNotices.Phase.Enter)
                OnTriggerEnter(touch.Collider);
            else if (isTrigger && phase == ContactNotices.Phase.Stay)
                OnTriggerStay(touch.Collider);
            else if (isTrigger)
                OnTriggerExit(touch.Collider);
            else if (phase == ContactNotices.Phase.Enter)
                OnCollisionEnter(touch);
            else if (phase == ContactNotices.Phase.Stay)
                OnCollisionStay(touch);
            else
                OnCollisionExit(touch);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
