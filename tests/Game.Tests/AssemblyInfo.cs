// Scene tests share the managers' static instances: run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
