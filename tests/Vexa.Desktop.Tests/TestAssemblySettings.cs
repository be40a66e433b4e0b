// Each test class is a collection of its own and the classes run side by side: a window test starts the program in a
// process of its own, and ProgramRuns lets a few such processes run at once and the program inside this process run
// alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
