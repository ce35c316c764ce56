/*
 * Mirrors the predicted frame's entities as scene objects. CreateViews adds the missing views when
 * the match starts and as frames advance, while UpdateViews moves each view or releases one whose
 * entity no longer matches. The list and the dictionary hold the same views, except briefly while
 * one is being released.
 */
using Platform.Scene.Assets;

namespace Platform.SceneLink;

/// <summary>Keeps one view, as a child of its object, for every entity whose prototype names a view template.</summary>
public sealed class EntityViewUpdater : Component
{
    readonly Dictionary<EntityId, EntityView> byEntity = [];
    readonly List<EntityView> bound = [];

    // Null for a prototype that is not shown.
    readonly Dictionary<AssetRef<EntityPrototype>, ViewTemplate?> templates = [];

    /// <summary>Oldest first.</summary>
    internal IReadOnlyList<EntityView> views => bound;

    public EntityView? GetView(EntityId entity) => byEntity.GetValueOrDefault(entity);

    internal void CreateViews(SimulationGame game)
    {
        Frame frame = game.predictedFrame;
        foreach (EntityId entity in frame.With<PrototypeLink>())
        {
            AssetRef<EntityPrototype> prototype = frame.Get<PrototypeLink>(entity).prototype;
            // Checked for each entity, since a handler run by Bind may end the match midway.
            if (!game.runner.isRunning || byEntity.ContainsKey(entity) || TemplateOf(frame, prototype) is not { } template)
                continue;
            // Stays inactive until Bind has placed it.
            SceneObject shown = template.Instantiate(sceneObject, isActive: false);
            EntityView view = shown.Get<EntityView>() ?? shown.Add<EntityView>();
            // Registered before Bind, so its instantiated handlers can already find the view
            // through GetView.
            byEntity[entity] = view;
            bound.Add(view);
            view.Bind(game, entity, prototype);
        }
    }

    internal void UpdateViews(SimulationGame game)
    {
        Frame frame = game.predictedFrame;
        float blend = game.runner.interpolation.ToFloat();
        for (int i = 0; i < bound.Count; i++)
        {
            // After a wrong prediction the same id can belong to another kind of entity.
            EntityView view = bound[i];
            // Removal shifts the next view into this index, so stepping back revisits it:
            // releasing 2 leaves i at 1, and the loop returns to 2.
            if (frame.TryGet(view.entity, out PrototypeLink link) && link.prototype == view.prototype)
                view.Follow(blend);
            else
                ReleaseAt(i--);
        }
    }

    internal void ReleaseAll()
    {
        while (bound.Count > 0)
            ReleaseAt(bound.Count - 1);
    }

    protected override void OnQuit() => ReleaseAll();

    void ReleaseAt(int index)
    {
        EntityView view = bound[index];
        // Leaves the list first, so a handler that ends the match cannot release it twice; GetView
        // still finds it until the handlers return.
        bound.RemoveAt(index);
        view.Release();
        byEntity.Remove(view.entity);
    }

    ViewTemplate? TemplateOf(Frame frame, AssetRef<EntityPrototype> reference)
    {
        if (templates.TryGetValue(reference, out ViewTemplate? template))
            return template;
        EntityPrototype prototype = frame.Get(reference);
        template = stage.assets.Load<ViewTemplate>(prototype.view);
        if (template == null && prototype.view != "")
            Log.Error($"{prototype.path}.json: view: there is no template \"{prototype.view}\"");
        // Caches null too, so a missing template is logged once per prototype.
        return templates[reference] = template;
    }
}
