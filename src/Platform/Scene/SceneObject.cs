namespace Platform.Scene;

/// <summary>A named, placed node of the stage's tree, which carries components.</summary>
public sealed class SceneObject : IDestroyable
{
    readonly List<SceneObject> childList = [];
    readonly List<Component> componentList = [];
    Vector3 ownPosition;
    bool ownActive = true;

    // A root that a template is still building: nothing under it wakes until the tree is complete.
    bool isHeld;

    public string name;
    public int layer;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;
    public ITransformDriver? driver;

    /// <summary>Spares a root object when a scene is loaded in place of everything else.</summary>
    public bool outlivesScene;

    public SceneObject(string name = "", SceneObject? parent = null)
    {
        this.name = name;
        this.parent = parent;
        stage = parent?.stage ?? Stage.current;
        isHeld = stage.isBuildingTemplate;
        siblings?.Add(this);
        isActiveInHierarchy = shouldBeActive;
        isDoomed = parent?.isDoomed ?? false;
    }

    public Stage stage { get; }

    public SceneObject? parent { get; private set; }

    public IReadOnlyList<SceneObject> children => childList;

    /// <summary>In the order they were added, doomed ones included.</summary>
    public IReadOnlyList<Component> components => componentList;

    public bool isActiveInHierarchy { get; private set; }

    public bool isDoomed { get; private set; }

    public bool isDestroyed { get; private set; }

    /// <summary>The object's own flag. The hooks of everything below run inside the assignment.</summary>
    public bool isActive
    {
        get => ownActive;
        set
        {
            ownActive = value;
            RefreshActivity();
        }
    }

    public int siblingIndex
    {
        get => siblings?.IndexOf(this) ?? 0;
        set
        {
            if (siblings is not { } list || !list.Remove(this))
                return;
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            driver?.OnMovedInTree(parent);
        }
    }

    public Vector3 localPosition
    {
        get => driver?.localPosition ?? ownPosition;
        set
        {
            ownPosition = value;
            driver?.localPosition = value;
        }
    }

    public Vector3 position
    {
        get => parent?.ToWorld(localPosition) ?? localPosition;
        set => localPosition = parent?.ToLocal(value) ?? value;
    }

    public Quaternion rotation
    {
        get => parent == null ? localRotation : parent.rotation * localRotation;
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>The product of the scales up to the root; exact unless a rotation lies between uneven scales.</summary>
    public Vector3 scale => parent == null ? localScale : parent.scale * localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    internal Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Matrix4x4 localMatrix
    {
        get
        {
            Matrix4x4 matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    public Matrix4x4 worldMatrix => parent == null ? localMatrix : localMatrix * parent.worldMatrix;

    List<SceneObject>? siblings => parent?.childList ?? (isHeld ? null : stage.rootList);

    bool shouldBeActive => ownActive && !isDestroyed && (parent?.isActiveInHierarchy ?? !isHeld);

    public Vector3 ToWorld(Vector3 point)
    {
        Vector3 inParent = localPosition + Vector3.Transform(point * localScale, localRotation);
        return parent?.ToWorld(inParent) ?? inParent;
    }

    public Vector3 ToLocal(Vector3 point)
    {
        Vector3 inParent = parent?.ToLocal(point) ?? point;
        return Unscale(Vector3.Transform(inParent - localPosition, Quaternion.Inverse(localRotation)), localScale);
    }

    /// <summary>Makes this the last child of another object, or a root. Hooks run inside the call.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPlacement = false)
    {
        if (isDestroyed || (newParent == parent && !isHeld))
            return;
        if (newParent != null && newParent.IsWithin(this))
            throw new InvalidOperationException($"'{name}' cannot become its own descendant");

        (Vector3 oldPosition, Quaternion oldRotation, Vector3 oldScale) =
            keepWorldPlacement ? (position, rotation, scale) : default;
        SceneObject? oldParent = parent;
        siblings?.Remove(this);
        parent = newParent;
        isHeld = stage.isBuildingTemplate;
        siblings?.Add(this);
        driver?.OnMovedInTree(oldParent);
        if (keepWorldPlacement)
        {
            localScale = Unscale(oldScale, parent?.scale ?? Vector3.One);
            rotation = oldRotation;
            position = oldPosition;
        }

        RefreshDoom();
        RefreshActivity();
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active object the component's creation and activation hooks run inside the call.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        componentList.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component of that class or interface that is not doomed.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in componentList)
        {
            if (component is T found && !component.isDoomed)
                return found;
        }

        return null;
    }

    public void Destroy()
    {
        if (isDestroyed || !stage.destruction.Request(this))
            return;
        RefreshDoom();
    }

    public override string ToString() => name;

    internal void Remove(Component component) => componentList.Remove(component);

    /// <summary>Hooks may move children out of the doomed tree; those survive.</summary>
    internal void DestroyNow()
    {
        if (isDestroyed)
            return;
        isActive = false;
        while (componentList.Count > 0 || childList.Count > 0)
        {
            // All hooks of one object run before any of its components reads as destroyed.
            for (int i = 0; i < componentList.Count; i++)
                componentList[i].RunDestroyHooks();
            foreach (Component component in componentList)
                component.MarkDestroyed();
            componentList.Clear();
            while (childList.Count > 0)
                childList[0].DestroyNow();
        }

        siblings?.Remove(this);
        isDestroyed = true;
    }

    static Vector3 Unscale(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    void RefreshDoom()
    {
        bool doomed = stage.destruction.IsRequested(this) || (parent?.isDoomed ?? false);
        if (doomed == isDoomed)
            return;
        isDoomed = doomed;
        foreach (SceneObject child in childList)
            child.RefreshDoom();
    }

    // The flags of the whole subtree change first, so that every hook sees the finished state.
    void RefreshActivity()
    {
        if (shouldBeActive == isActiveInHierarchy)
            return;
        List<Component> affected = stage.RentComponentList();
        PropagateActivity(affected);
        foreach (Component component in affected)
            component.RefreshActivity();
        stage.ReturnComponentList(affected);
    }

    void PropagateActivity(List<Component> affected)
    {
        if (shouldBeActive == isActiveInHierarchy)
            return;
        isActiveInHierarchy = !isActiveInHierarchy;
        affected.AddRange(componentList);
        foreach (SceneObject child in childList)
            child.PropagateActivity(affected);
    }
}
