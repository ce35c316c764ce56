using Platform.Deterministic.Frames;
using Platform.Scene.Animation;
using Platform.SceneLink;
using Velkas.Client.View.Abilities;

namespace Velkas.Client.View.Entities;

/// <summary>
/// Shows an entity state that is either true or false: objects for each value, a trigger and an effect on each change.
/// The template is authored in the false look, which a false first value leaves alone.
/// </summary>
public abstract class BinaryEntityStateView : EntityStateView
{
    public bool stateValue { get; private set; }

    public List<SceneObject> trueObjects = [];
    public string trueAnimTrigger = "";
    public string trueFx = "";
    public List<SceneObject> falseObjects = [];
    public string falseAnimTrigger = "";
    public string falseFx = "";

    Animator? animator;

    public override void SetupObject(EntityView view, GameView? owner)
    {
        base.SetupObject(view, owner);
        animator = view.sceneObject.Get<BaseEntityView>()?.Animator;
        Subscribe();
        Evaluate();
    }

    public override void ResetObject()
    {
        Unsubscribe();
        base.ResetObject();
        animator = null;
    }

    public void SetValue(bool value)
    {
        if (value == stateValue)
            return;
        stateValue = value;
        string fx;
        if (value)
        {
            SetActive(falseObjects, false);
            SetActive(trueObjects, true);
            if (trueAnimTrigger != "")
            {
                // A death or a stun cuts a cast short.
                entityView?.sceneObject.Get<AbilityEntityStateView>()?.ClearOverrideOnDeath();
                animator?.SetTrigger(trueAnimTrigger);
            }

            fx = trueFx;
        }
        else
        {
            SetActive(trueObjects, false);
            SetActive(falseObjects, true);
            if (falseAnimTrigger != "")
                animator?.SetTrigger(falseAnimTrigger);
            fx = falseFx;
        }

        if (fx != "" && gameView != null)
        {
            // The effect ends or returns itself to the pool.
            SceneObject effect = gameView.viewsPool.Take(fx);
            effect.SetParent(null);
            effect.position = sceneObject.position;
            effect.rotation = sceneObject.rotation;
        }
    }

    /// <summary>Subscribes the events after which the state is read again.</summary>
    protected abstract void Subscribe();

    /// <summary>On the predicted frame.</summary>
    protected abstract bool ReadState(Frame frame, EntityId entity);

    protected void Evaluate()
    {
        if (Session.frame is { } frame && entityView != null)
            SetValue(ReadState(frame, entityView.entity));
    }

    static void SetActive(List<SceneObject> objects, bool isActive)
    {
        foreach (SceneObject shown in objects)
            shown.isActive = isActive;
    }
}
