// Game code keeps static instances, timers and listeners: tests run one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
