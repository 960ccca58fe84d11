using Stage;

namespace Stage.Tests;

/// <summary>A rig of a root and a "Body" child, and clips that move the body along x.</summary>
public abstract class RigFixture : EngineFixture
{
    protected RigFixture()
    {
        Root = new SceneObject("rig");
        Body = new SceneObject("Body").Transform;
        Body.SetParent(Root.Transform, false);
    }

    protected SceneObject Root { get; }

    protected Transform Body { get; }

    /// <summary>A clip that holds the body at x, or slides it from x to x + slide over its length.</summary>
    protected static AnimationClip Slide(string name, float length, float x, float slide = 0f, bool loop = false)
    {
        var clip = new AnimationClip(name) { Loop = loop };
        clip.Position("Body", 0f, new Vector3(x, 0, 0)).Position("Body", length, new Vector3(x + slide, 0, 0));
        return clip;
    }

    protected Animator AnimatorWith(AnimatorController controller)
    {
        var animator = Root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
