using System;

namespace Vorn.Serialization.Zuq;

public partial class ZuqSerializer
{
    /// <summary>Binds the grammar to the named values: records by type name, members through SetParameter.</summary>
    public class DefaultLexerCallback(ZuqSerializer serializer) : PropertyReader.ILexerCallback
    {
        private readonly ZuqSerializer _serializer = serializer;

        /// <summary>Asked for content of a record that is no <see cref="IZuqContainer"/>.</summary>
        public Func<INamedSerializable?, object, PropertyReader.ErrorCode>? SetContentsCallback { get; set; }

        public virtual INamedSerializable? Construct(string name, out Type? type)
        {
            var record = _serializer.NameTypeCreator!.Create<INamedSerializable>(name, out type);
            _serializer.RaiseObjectLoaded(record);
            return record;
        }

        /// <summary>Positional values are accepted and ignored.</summary>
        public virtual PropertyReader.ErrorCode SetIndexedProperty(
            INamedSerializable container,
            int propertyIndex,
            object value) => PropertyReader.ErrorCode.None;

        public virtual PropertyReader.ErrorCode SetNamedProperty(
            INamedSerializable container,
            string propertyName,
            object value)
        {
            _serializer.Error = ErrorCode.None;
            _serializer.SetValue(value);
            container.SetParameter(propertyName, _serializer);
            return (PropertyReader.ErrorCode)_serializer.Error;
        }

        public virtual PropertyReader.ErrorCode SetContents(INamedSerializable? container, object content)
        {
            if (container is IZuqContainer zuqContainer)
            {
                zuqContainer.SetContent(content, _serializer);
                return (PropertyReader.ErrorCode)_serializer.Error;
            }

            return SetContentsCallback?.Invoke(container, content) ?? PropertyReader.ErrorCode.None;
        }

        public virtual void OnError(PropertyReader.ReaderError error) => _serializer.RaiseError(error);
    }
}
