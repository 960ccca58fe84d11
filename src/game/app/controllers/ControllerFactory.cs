/*
 * Turns an informer into its controller by reflection. Create walks the cached list of attributed
 * controller types and takes the first whose informer type fits, while CreateCustomController goes
 * straight to the type its caller names; both end in Construct. Neither calls the controller's
 * Initialize, so that is left to the caller.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Orvane.App.Controllers;
using Tovik.Informers;
using Tovik.Informers.UI;
using Tovik.UI;
using Tovik.Vardelin;

namespace Tovik.Core;

/// <summary>Makes the controller registered for an informer, through the controller's non-public constructor.</summary>
public static class ControllerFactory
{
    // The controller classes that serve an informer, in declaration order: an explicit table, not a scan.
    private static readonly Type[] Registered =
    [
        typeof(ArenaController),
        typeof(PlayerArenaController),
        typeof(GameController),
    ];

    /// <summary>
    /// Filled on first use; it holds only types that carry the attribute, which is what lets Create
    /// use the attribute without a null check.
    /// </summary>
    private static List<Type>? _controllerTypes;

    public static T Create<T>(IInformer informer)
    {
        ArgumentNullException.ThrowIfNull(informer);
        foreach (var type in ControllerTypes)
        {
            var attribute = type.GetCustomAttribute<ControllerForAttribute>()!;
            // An informer of a derived class matches too, so where informer types overlap the
            // earlier entry in Registered wins.
            if (attribute.InformerType.IsInstanceOfType(informer))
                return Construct<T>(type, informer);
        }
        throw new InvalidOperationException("Couldn't find a Controller for a " + informer.GetType().FullName);
    }

    public static T CreateCustomController<T>(IInformer informer)
    {
        ArgumentNullException.ThrowIfNull(informer);
        return Construct<T>(typeof(T), informer);
    }

    private static List<Type> ControllerTypes
    {
        get
        {
            if (_controllerTypes is null)
            {
                _controllerTypes = [];
                foreach (var type in Registered)
                {
                    if (type.GetCustomAttribute<ControllerForAttribute>() is not null)
                        _controllerTypes.Add(type);
                }
            }
            return _controllerTypes;
        }
    }

    private static T Construct<T>(Type type, IInformer informer)
    {
        // Only non-public instance constructors are searched, so a controller whose constructor is
        // public ends in the exception below.
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, [informer.GetType()]);
        if (constructor is null)
            throw new InvalidOperationException("Couldn't create controlelr for " + informer + ". Make sure " + type +
                " has non-public constructor");
        return (T)constructor.Invoke([informer]);
    }
}
