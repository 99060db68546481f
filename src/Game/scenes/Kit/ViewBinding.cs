namespace Zestra.Scenes;

/// <summary>
/// Ties the pieces of a view to its source. Each method returns its node. A binder starts with its node, so a node that is
/// shown by a binding is built active, and has one such condition; for two, put it in a group.
/// </summary>
public static class ViewBinding
{
    extension(Node node)
    {
        /// <summary>Makes the node the top of a view of whichever view-model is registered under a name.</summary>
        public Node BoundTo(string sourceName) =>
            node.With(new DataContext()).With(new DataContextRegister { requiredSource = sourceName });

        /// <summary>Makes the node the top of a view of an object at hand.</summary>
        public Node Showing(object source) => node.With(new DataContext { Source = source });

        /// <summary>
        /// Makes the node the top of a view of a property of the surrounding source, also when that is replaced.
        /// </summary>
        public Node Within(string path) => node.With(new DataContext()).With(new NestedContextBinder { path = path });

        /// <summary>
        /// Fills a row, column or grid with one view for each item of a collection. The item is that view's source.
        /// </summary>
        public Node Listing(string path, Func<Node> buildItem) => node.With(new CollectionBinder
        {
            collectionPath = path,
            viewTemplate = new Template(path, () => buildItem().With(new DataContext())),
        });

        public Node ShownWhen(string flagPath) => node.With(new BoolSelector { path = flagPath, targets = [node] });

        public Node HiddenWhen(string flagPath) => node.With(new BoolSelector { path = flagPath, inverseTargets = [node] });

        /// <summary>Shows the node while a property has a value, such as a member of an enumeration.</summary>
        public Node ShownWhen<T>(string path, T value) =>
            node.ShownWhen<T>(path, (T now) => EqualityComparer<T>.Default.Equals(now, value));

        public Node ShownWhen<T>(string path, Func<T, bool> holds) =>
            node.Following<T>(path, value => BindingUtility.SetObjectActive(node, holds(value)));

        /// <summary>For a widget without a command; a command enables its button by itself.</summary>
        public Node EnabledWhen(string flagPath) =>
            node.With(new InteractableBinder { path = flagPath, targets = [node.Require<Selectable>()] });

        /// <summary>Runs the view's own code with each value of a property.</summary>
        public Node Following<T>(string path, Action<T> show) => node.With(new CallbackBinder<T>(path, show));

        /// <summary>Runs the view's own code whenever the source invokes a <see cref="BooleanEvent"/>.</summary>
        public Node OnEvent(string eventPath, Action react)
        {
            BooleanEvent? heard = null;
            Action<bool> listener = _ => node.Alive()?.Also(_ => react());
            return node.Following<BooleanEvent?>(eventPath, next =>
            {
                heard?.RemoveListener(listener);
                heard = next;
                heard?.AddListener(listener);
            });
        }

        /// <summary>Fires a trigger of the node's animator whenever the source fires an <see cref="AnimatorTrigger"/>.</summary>
        public Node AnimatedBy(string triggerPath, string trigger) => node.With(new AnimatorBinder
        {
            path = triggerPath,
            parameterType = AnimatorBinder.ParameterType.Trigger,
            parameterName = trigger,
        });
    }
}
