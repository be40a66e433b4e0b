// The program's start-up fills process-wide services; this assembly holds the one test that runs it, alone in its process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
