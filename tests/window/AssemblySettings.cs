// The groups take turns (see XServerFixture.cs). They could run side by side: the README's commands build the same
// folders again, which the other groups' windows are not started from (see Repo.Builds), and after test.sh's build
// those builds write nothing (see Shell). But each group drives real windows against real time with software
// rendering, beside the game's test areas; side by side on a machine of few cores they starve each other's frames,
// and a hunt, a fight or a measurement bounded in real time then fails for want of frames, not for a fault.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
