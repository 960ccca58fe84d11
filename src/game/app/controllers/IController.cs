using Tovik.Informers;

namespace Tovik.Vardelin;

/// <summary>A plain object holding the logic of a feature whose scene side is an informer.</summary>
public interface IController
{
    IInformer Informer { get; }
}

public interface IController<T> : IController
    where T : IInformer
{
    new T Informer { get; }

    void Initialize();
}

/// <summary>An informer that is handed the controller made for it.</summary>
public interface IControlledMonoInformer<C> : IInformer
{
    C Controller { get; }

    void Initialize(C controller);
}
