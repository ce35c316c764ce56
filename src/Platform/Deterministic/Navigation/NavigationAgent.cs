using System.Runtime.CompilerServices;

namespace Platform.Deterministic.Navigation;

/// <summary>Finds an entity's way to a target and tells it each tick which way to walk.</summary>
public struct NavigationAgent : IComponent
{
    /// <summary>The next corners of the path. A longer path is searched again when these are used up.</summary>
    internal Corners corners;
    internal int cornerCount, nextCorner;
    internal bool endsAtTarget;
    internal int mesh;
    internal FixedVector2 lastPosition;
    internal Progress progress;

    public bool isActive { readonly get; private set; }

    internal FixedVector3 target { readonly get; private set; }

    /// <summary>How the entity moved over the ground in the last tick, per second; zero while the agent is not active.</summary>
    public FixedVector2 velocity { readonly get; internal set; }

    /// <summary>Heads for a point on the map's first mesh. The path is searched in the next navigation step.</summary>
    public void SetTarget(FixedVector3 point)
    {
        target = point;
        isActive = true;
        mesh = cornerCount = nextCorner = 0;
    }

    /// <summary>Heads for a point on the mesh of that name; the search fails if the map has none.</summary>
    public void SetTarget(Frame frame, FixedVector3 point, string meshName)
    {
        SetTarget(point);
        mesh = frame.map.IndexOfMesh(meshName);
    }

    public void Stop() => this = default;

    [InlineArray(Capacity)]
    internal struct Corners
    {
        public const int Capacity = 12;

        private FixedVector2 first;
    }
}
