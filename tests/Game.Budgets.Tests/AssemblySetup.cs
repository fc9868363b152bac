// A heap weighed after a full collection holds every live test's objects, and the runtime now and then
// charges a thread about one allocation quantum while other games run on other threads: these budgets
// hold only with one game at a time in the process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
