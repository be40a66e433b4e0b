// Each test class is a collection of its own and the collections run in parallel; the classes that share
// process-wide state (the engine loop, the services, the log sink …) name SharedStateCollection and run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
