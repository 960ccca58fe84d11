using Stage;
using Tovik.Vardelin;

namespace Tovik.Core;

/// <summary>A scene-component informer that keeps the controller it is handed.</summary>
public abstract class MonoControllerInformerBase<T> : Behaviour, IControlledMonoInformer<T>
{
    private T _controller = default!;

    public virtual T Controller => _controller;

    public virtual void Initialize(T controller) => _controller = controller;
}
