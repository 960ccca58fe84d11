using System.Collections.Generic;
using Quorel;
using Stage;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>
/// The root of every networked world object of a battle: units and the objects abilities spawn. It decides whether
/// this client has authority over it, carries its lasting effects and builds its visual.
/// </summary>
public partial class Entity : Behaviour, IQuorelCallTarget
{
    /// <summary>When set, the animator adapters log every parameter they apply to this entity's animator.</summary>
    [Authored]
    public bool IsLogging;

    /// <summary>The network component on the same object, looked up at creation.</summary>
    public UnitNetworkService? NetworkService;

    /// <summary>The presentation asset the current visual was built from; null for a visual from a template.</summary>
    public CharacterVisualData? VisualData;

    private SceneObject? _visualRoot;
    private readonly List<Effect> _effects = [];

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public Vector3 Forward => Transform.Forward;

    /// <summary>The network view of the network component, or null for an entity outside the network.</summary>
    public QuorelView? QuorelView => NetworkService != null ? NetworkService.QuorelView : null;

    /// <summary>The current visual object, or null.</summary>
    public SceneObject? VisualRoot => _visualRoot;

    /// <summary>
    /// Whether this client decides for the entity: a player's owner, the master client for a mob, the owner of the
    /// view for anything else. An entity without a network view belongs to no room and is decided here.
    /// </summary>
    public bool IsMine
    {
        get
        {
            var view = QuorelView;
            if (view == null || !EngineObject.IsAlive(view))
                return true;
            if (this is Unit { Type: UnitType.Mob })
                return view.Client.IsMasterClient;
            return view.OwnerId != 0 ? view.OwnerId == view.Client.LocalPlayer?.Id : view.IsMine;
        }
    }

    protected override void OnCreated() => SetUp();

    /// <summary>The set-up at creation: finds the network component.</summary>
    protected virtual void SetUp() => NetworkService ??= GetComponent<UnitNetworkService>();

    protected override void OnFixedStep() => FixedStep();

    /// <summary>One fixed physics step; a unit runs its brain and drivers around the effects.</summary>
    protected virtual void FixedStep() => UpdateEffects();

    protected override void OnDestroyed() => TearDown();

    /// <summary>The teardown when the entity is destroyed: ends every effect.</summary>
    protected virtual void TearDown() => ClearEffects();

    /// <summary>Builds the visual from a presentation asset: its in-battle character template.</summary>
    public virtual void CreateVisually(CharacterVisualData visualData)
    {
        DestroyVisualRoot();
        VisualData = visualData;
        var template = visualData.СharacterPrefab?.LoadFromResources();
        if (template != null)
            CreateVisually(template);
    }

    /// <summary>Builds the visual from a scene-object template, under the entity's network view.</summary>
    public virtual void CreateVisually(SceneObject template)
    {
        DestroyVisualRoot();
        var view = QuorelView;
        _visualRoot = view != null ? UnitNetworkService.CreateVisualChild(view, template) : CloneUnder(template);
    }

    // Outside the network the visual is still a child at the entity's origin, as the network component makes it.
    private SceneObject CloneUnder(SceneObject template)
    {
        var clone = EngineObject.Clone(template, Transform);
        clone.Transform.LocalPosition = Vector3.Zero;
        return clone;
    }

    private void DestroyVisualRoot()
    {
        if (_visualRoot != null)
            EngineObject.Destroy(_visualRoot);
        _visualRoot = null;
    }
}
