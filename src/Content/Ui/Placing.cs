using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Velkas.Content.Ui;

/// <summary>The words that follow an element in a template. Each gives the element back, so that they chain.</summary>
public static class Placing
{
    public static readonly Vector2 topLeft = new(0, 1), top = new(0.5f, 1), topRight = new(1, 1);
    public static readonly Vector2 left = new(0, 0.5f), middle = new(0.5f, 0.5f), right = new(1, 0.5f);
    public static readonly Vector2 bottomLeft = new(0, 0), bottom = new(0.5f, 0), bottomRight = new(1, 0);

    extension(SceneObject element)
    {
        public LayoutRect rect => LayoutRect.Of(element);

        /// <summary>Pins it to a point of its parent, whatever layout that has. The offset is y up.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0)
        {
            element.rect.Pin(anchor, new Vector2(x, y)).ignoresLayout = true;
            return element;
        }

        /// <summary>Covers its parent, whatever layout that has, less a margin.</summary>
        public SceneObject Stretched(float margin = 0) => element.Stretched(margin, margin);

        public SceneObject Stretched(float marginX, float marginY)
        {
            var margin = new Vector2(marginX, marginY);
            element.Sized(0, 0).rect.Stretch().SetOffsets(margin, -margin);
            element.rect.ignoresLayout = true;
            return element;
        }

        public SceneObject Sized(float width, float height) => element.Wide(width).Tall(height);

        public SceneObject Wide(float width)
        {
            element.Get<LayoutGroup>()?.fitsWidth = false;
            element.Get<Text>()?.fitsWidth = false;
            element.rect.width = width;
            return element;
        }

        public SceneObject Tall(float height)
        {
            element.Get<LayoutGroup>()?.fitsHeight = false;
            element.Get<Text>()?.fitsHeight = false;
            element.rect.height = height;
            return element;
        }

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public SceneObject Flexible(float share = 1) => element.Set<LayoutRect>(rect => rect.flex = share);

        /// <summary>Where a label's text, or the children of a row, column or grid, gather.</summary>
        public SceneObject Aligned(Vector2 alignment)
        {
            element.Get<LayoutGroup>()?.alignment = alignment;
            element.Get<Text>()?.alignment = alignment;
            return element;
        }

        public SceneObject Padded(float x, float y) => element.Set<LayoutGroup>(group => group.padding = new Vector2(x, y));

        public SceneObject Spaced(float gap) => element.Set<LayoutGroup>(group => group.spacing = gap);

        public SceneObject Tinted(Color color) => element.Set<Graphic>(graphic => graphic.color = color);

        public SceneObject TakingHits(bool takesHits = true) => element.Set<Graphic>(graphic => graphic.takesHits = takesHits);

        public SceneObject Named(string name)
        {
            element.name = name;
            return element;
        }

        public SceneObject Hidden()
        {
            element.isActive = false;
            return element;
        }

        public SceneObject Holding(params ReadOnlySpan<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(element);

            return element;
        }

        public SceneObject With(Component component) => element.Add(component).sceneObject;

        /// <summary>Hands out its component of that kind, adding one when it has none.</summary>
        public SceneObject As<T>(out T component) where T : Component, new() => (component = element.GetOrAdd<T>()).sceneObject;

        public SceneObject As(out SceneObject field) => field = element;

        public SceneObject Set<T>(Action<T> change) where T : Component
        {
            change(element.Get<T>() ?? throw new InvalidOperationException($"'{element.name}' has no {typeof(T).Name}"));
            return element;
        }
    }
}
