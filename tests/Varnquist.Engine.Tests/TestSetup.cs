// Each test makes a host of its own, whose world belongs to the thread that runs the test, so test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
