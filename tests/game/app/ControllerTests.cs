/*
 * Checks how controllers are made for informers and taken down again. ControllerFactory.Create
 * finds the class registered for the informer's type, while CreateCustomController is told the
 * class and makes it through a private constructor. The nested types below each serve one case: an
 * informer with no registration, a controller with a public constructor, and a pair that records
 * the order of the teardown.
 */
using Orvane.App.Controllers;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Informers;
using Tovik.Informers.UI;
using Tovik.UI;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class ControllerTests : IDisposable
{
    private readonly AppStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_factory_makes_the_controller_registered_for_the_informer()
    {
        var informer = new SceneObject("Game").AddComponent<GameInformer>();

        var controller = ControllerFactory.Create<GameController>(informer);

        Assert.Same(informer, controller.Informer);
    }

    [Fact]
    public void An_informer_without_a_controller_is_an_invalid_operation()
    {
        // The requested type is object, which any controller would fit, so the failure can only
        // come from the missing registration.
        var error = Assert.Throws<InvalidOperationException>(() =>
            ControllerFactory.Create<object>(new LoneInformer()));
        Assert.Equal("Couldn't find a Controller for a " + typeof(LoneInformer).FullName, error.Message);
    }

    [Fact]
    public void A_controller_class_without_a_hidden_constructor_cannot_be_made()
    {
        // The informer fits this controller's constructor, so the refusal is about the constructor
        // being public and not about its argument.
        var error = Assert.Throws<InvalidOperationException>(() =>
            ControllerFactory.CreateCustomController<OpenController>(new LoneInformer()));
        Assert.StartsWith("Couldn't create controlelr for ", error.Message);
    }

    [Fact]
    public void Destroy_tears_down_first_and_then_removes_the_informer_object()
    {
        var informer = new SceneObject("Marked").AddComponent<MarkedInformer>();
        var controller = ControllerFactory.CreateCustomController<MarkedController>(informer);

        controller.Initialize();
        controller.Destroy();
        // Destroying a scene object takes effect with a frame, so one is run before the object is
        // checked.
        _stage.Run(0.02);

        // The informer was given its controller when the factory made it, and the link is still
        // there after the teardown.
        Assert.Same(controller, informer.Controller);
        Assert.True(controller.InformerAliveWhenDestroyed);
        Assert.False(EngineObject.IsAlive(informer.SceneObject));
    }

    [Fact]
    public void Only_an_informer_type_can_be_served()
    {
        // The attribute's own constructor checks the type. The compiler accepts a wrong type in a
        // registration, so the mistake appears only when the attribute is created at run time.
        var error = Assert.Throws<InvalidOperationException>(() => new ControllerForAttribute(typeof(string)));
        Assert.Equal("Informer should implement IInformer interface!", error.Message);
    }

    private sealed class LoneInformer : IInformer;

    /// <summary>
    /// A primary constructor is public, which is what the factory turns down.
    /// </summary>
    private sealed class OpenController(LoneInformer informer) : ControllerBase<LoneInformer>(informer);

    private sealed class MarkedInformer : MonoControllerInformerBase<MarkedController>;

    private sealed class MarkedController : ControllerInformerBase<MarkedInformer, MarkedController>
    {
#pragma warning disable IDE0051 // The controller factory makes controllers through their private constructors.
        private MarkedController(MarkedInformer informer)
#pragma warning restore IDE0051
            : base(informer)
        {
        }

        /// <summary>
        /// It starts false and is set only in OnDestroy, so true proves both that OnDestroy ran and
        /// that the scene object was still alive at that moment.
        /// </summary>
        public bool InformerAliveWhenDestroyed { get; private set; }

        protected override void OnDestroy() =>
            InformerAliveWhenDestroyed = EngineObject.IsAlive(Informer.SceneObject);
    }
}
