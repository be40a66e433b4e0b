// The program's start-up fills process-wide services; the tests of this assembly run it one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
