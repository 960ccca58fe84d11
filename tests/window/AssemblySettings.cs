// Within one process the tests take turns. test.sh runs them in groups side by side, a process each, ahead of the
// world-stepped tests in the processor's order: each group drives real windows against real time with software
// rendering, and a hunt, a fight or a measurement bounded in real time would fail for want of frames, not for a fault,
// if the world-stepped tests beside it took the cores first.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
