/*
 * Records the informer type that ControllerFactory matches against; the constructor's check runs
 * when reflection creates the attribute, so a wrong type shows at lookup, not at compile time.
 */
using System;
using Tovik.Informers;

namespace Orvane.App.Controllers;

/// <summary>Ties a controller class to the informer type it serves.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ControllerForAttribute : Attribute
{
    public ControllerForAttribute(Type informerType)
    {
        if (!typeof(IInformer).IsAssignableFrom(informerType))
            throw new InvalidOperationException("Informer should implement IInformer interface!");
        InformerType = informerType;
    }

    public Type InformerType { get; }
}
