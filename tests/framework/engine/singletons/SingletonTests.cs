/*
 * Checks the two kinds of singleton: components that live on a scene object, and configuration
 * assets loaded by a registered name. Both keep their instance in static state that outlasts a
 * test, so the component is forgotten in the constructor and the asset is unloaded by its own
 * test.
 */
using Stage;
using Vorn.Velto;

namespace Vorn.Tests.EngineLayer.Singletons;

public sealed class SingletonTests : IDisposable
{
    private readonly ManualClock _clock = Engine.ResetForTests();

    // A reset engine forgets its scenes without destroying their objects, so an instance may linger.
    public SingletonTests() => Leftovers.Forget<Service>();

    public void Dispose() => Engine.ResetForTests();

    private sealed class Service : MonoSingleton<Service>
    {
        /// <summary>
        /// Static, so the count carries over between tests and has to be zeroed before use.
        /// </summary>
        public static int Awakened;
        public int Mark;

        protected override void OnAwake() => Awakened++;
    }

    [Fact]
    public void The_first_component_becomes_the_instance_and_a_second_loses_only_its_component()
    {
        Service.Awakened = 0;
        var first = new SceneObject("first").AddComponent<Service>();
        var second = new SceneObject("second").AddComponent<Service>();
        Engine.Step(_clock, 0.02);
        Assert.Same(first, Service.Instance);
        // OnAwake ran for the accepted instance only; the rejected component never reached it.
        Assert.Equal(1, Service.Awakened);
        Assert.False(second.IsAlive());
        Assert.True(second.SceneObject.IsAlive());
    }

    [Fact]
    public void Instance_makes_a_named_object_that_outlives_a_scene_load_and_a_template_is_not_copied_twice()
    {
        // Asking IsInstantiated creates nothing, whereas reading Instance does.
        Assert.False(Service.IsInstantiated);
        var made = Service.Instance;
        Assert.Equal("[Singleton] Service", made.SceneObject.Name);
        Scenes.Register("Next", _ => { });
        Scenes.Load("Next");
        Engine.Step(_clock, 0.02);
        Assert.True(made.IsAlive());
        Assert.Same(made, Service.Instance);

        var template = Assets.MakeTemplate(() => new SceneObject("t").AddComponent<Service>());
        // An instance already exists, so the template is ignored.
        Service.EnsureInstance(template);
        Assert.Same(made, Service.Instance);
        // Destroyed immediately and not at the end of a frame, so the next EnsureInstance finds no
        // instance and copies the template.
        EngineObject.DestroyImmediate(made.SceneObject);

        template.Mark = 7;
        Service.EnsureInstance(template);
        Assert.Equal("[Singleton] Service", Service.Instance.SceneObject.Name);
        Assert.NotSame(template, Service.Instance);
    }

    private sealed class Settings : ScriptableObjectSingleton<Settings>
    {
    }

    [Fact]
    public void A_configuration_asset_loads_by_its_declared_name_and_a_missing_one_is_tried_again()
    {
        Settings.Unload();
        // A failed lookup isn't remembered. Instance gives null with no name registered, null
        // again with a name but no asset, and the asset as soon as one is registered under the
        // first of the two names.
        Assert.Null(Settings.Instance);
        SingletonResources.Register<Settings>("Config/Settings", "Data/Settings");
        Assert.Null(Settings.Instance);
        var asset = new Settings();
        Assets.Register("Config/Settings", () => asset);
        Assert.Same(asset, Settings.Instance);
        Assert.Equal("VersionInfo", SingletonResources.FileName(typeof(VersionInfo)));
        Settings.Unload();
    }
}
