// Each test class plays on a display of its own (XvfbDisplay), so the classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
