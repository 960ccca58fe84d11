/*
 * Checks that a scene with animation, particles, audio and a camera rig allocates no managed
 * memory per frame once it is warm. One object carries most of the components, and the local Run
 * drives them for a number of frames. The first Run lets buffers and caches fill; the second is
 * measured between two readings of the thread's allocation counter.
 */
using Stage;

namespace Stage.Tests;

public sealed class MotionAllocationTests : RigFixture
{
    [Fact]
    public void Animating_simulating_hearing_and_filming_allocate_nothing_per_frame()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Moving", AnimatorParameterType.Bool);
        var idle = controller.BaseLayer.AddState("Idle", Slide("idle", 0.5f, 0f, slide: 1f, loop: true));
        var walk = controller.BaseLayer.AddState("Walk", Slide("walk", 0.3f, 2f, loop: true));
        idle.AddTransition(walk).When("Moving").Over(0.1f);
        walk.AddTransition(idle).When(AnimatorConditionMode.IfNot, "Moving").Over(0.1f);
        var animator = AnimatorWith(controller);

        var sparks = Root.AddComponent<ParticleSystem>();
        sparks.MaxParticles = 200;
        sparks.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0f);
        sparks.StartLifetime = 0.5f;

        var clip = AudioClip.Create("hum", 4000, 1, 8000);
        var speaker = Root.AddComponent<AudioSource>();
        // The clip lasts 4000 / 8000 = 0.5 s, so the speaker must loop to stay audible through the
        // run.
        speaker.Clip = clip;
        speaker.Loop = true;
        speaker.SpatialBlend = 1f;
        speaker.Play();

        var camera = new SceneObject("camera", typeof(Camera), typeof(CameraBrain), typeof(AudioListener));
        var rig = new SceneObject("rig").AddComponent<FreeLookRig>();
        rig.Follow = Root.Transform;
        rig.XAxis.InputAxisValue = 0.3f;
        OcclusionFader.Register(Root);
        var bands = new float[256];

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Ten frames on and ten off keep both transitions, and their fades, in the
                // measured work.
                animator.SetBool("Moving", i % 20 < 10);
                // A one-shot starts on frames 0, 25, 50 and 75; the other frames exercise the null
                // clip.
                speaker.PlayOneShot(i % 25 == 0 ? clip : null);
                speaker.GetSpectrumData(bands, 0, FftWindow.Hanning);
                Frame();
            }
        }

        Run(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(100);
        // Read before the assertions, whose own ToArray call allocates.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // These three show that particles, voices and the camera really were at work; otherwise
        // zero bytes would prove nothing.
        Assert.True(sparks.ParticleCount > 0);
        Assert.NotEmpty(Audio.Voices.ToArray());
        Assert.True(camera.Transform.Position != Vector3.Zero);
        Assert.Equal(0, allocated);
    }
}
