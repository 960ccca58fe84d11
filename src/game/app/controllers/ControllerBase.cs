using Stage;
using Tovik.Informers;
using Tovik.Vardelin;

namespace Tovik;

/// <summary>The base of a controller made for an informer by <c>ControllerFactory</c>.</summary>
public abstract class ControllerBase<T> : IController<T>
    where T : IInformer
{
    public readonly T Informer;

    protected ControllerBase(T informer) => Informer = informer;

    T IController<T>.Informer => Informer;

    IInformer IController.Informer => Informer;

    /// <summary>Called by the creator once the controller's surroundings are ready.</summary>
    public virtual void Initialize() => OnInitialized();

    /// <summary>Tears the controller down and removes the informer's whole scene object.</summary>
    public virtual void Destroy()
    {
        OnDestroy();
        if (Informer is Component component && EngineObject.IsAlive(component))
            EngineObject.Destroy(component.SceneObject);
    }

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}

/// <summary>A controller whose informer is told of it when the controller is initialised.</summary>
public abstract class ControllerInformerBase<I, C> : ControllerBase<I>
    where I : IControlledMonoInformer<C>
    where C : ControllerInformerBase<I, C>
{
    protected ControllerInformerBase(I informer)
        : base(informer)
    {
    }

    public override void Initialize()
    {
        Informer.Initialize((C)this);
        OnInitialized();
    }
}
