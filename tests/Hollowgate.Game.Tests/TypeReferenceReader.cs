/*
 * Builds a graph of which top-level types of one compiled assembly name which others. Read goes
 * through the type definitions, nested ones included, asks the Walker for the definitions each one
 * names, and folds both ends up to their outermost types. The Walker is also the signature
 * decoder's type provider: decoding a signature calls back into it, and those callbacks add to the
 * same _found set that Entity and Member fill. That set is the real result; the integers the
 * callbacks return carry nothing.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Which of an assembly's own types each of its types names, read from the compiled metadata: base types and
/// interfaces, generic constraints, fields, properties, events, method signatures, attributes, locals, and every
/// type, method and field token in the method bodies. A nested or compiler-made type (a lambda's closure, an
/// iterator) counts for the top-level type around it. Constants are compiled into their users, so a constant
/// leaves no trace here.
/// </summary>
internal static class TypeReferenceReader
{
    /// <summary>The assembly's top-level types (full names) and the references between them.</summary>
    public static (IReadOnlyList<string> Types, IReadOnlySet<(string From, string To)> References) Read(string path)
    {
        // The stream and the PEReader must stay open for the whole walk, as metadata and method
        // bodies are read through them. The result is plain strings, so it outlives them.
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var walker = new Walker(pe);
        var types = new List<string>();
        var references = new HashSet<(string, string)>();
        foreach (var handle in walker.Metadata.TypeDefinitions)
        {
            var from = walker.Name(walker.Outermost(handle));
            // Metadata also defines names such as <Module> that no source type can have; they are
            // left out here as sources and below as targets.
            if (from.StartsWith('<'))
            {
                continue;
            }

            // Nested types are not listed themselves, but the loop goes on with them, so a
            // reference made inside a closure is booked under its outer type.
            if (walker.Outermost(handle) == handle)
            {
                types.Add(from);
            }

            foreach (var found in walker.Collect(handle))
            {
                var to = walker.Name(walker.Outermost(found));
                if (to != from && !to.StartsWith('<'))
                {
                    references.Add((from, to));
                }
            }
        }

        return (types, references);
    }

    private sealed class Walker(PEReader pe) : ISignatureTypeProvider<int, object?>
    {
        /// <summary>
        /// Maps an opcode's value to the kind of operand that follows it, which tells Body how many
        /// bytes to skip or read. OpCode.Value is a signed short, so two-byte opcodes have negative
        /// keys.
        /// </summary>
        private static readonly Dictionary<short, OperandType> s_operands = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value, o => o.OperandType);

        /// <summary>
        /// Holds the finds of one Collect call, with duplicates merged. Collect clears it at the
        /// start and hands out a copy, so an earlier result survives the next call.
        /// </summary>
        private readonly HashSet<TypeDefinitionHandle> _found = [];

        public MetadataReader Metadata { get; } = pe.GetMetadataReader();

        /// <summary>
        /// Climbs until a type has no declaring type. For C nested in B nested in A, C gives B,
        /// then A; a top-level handle comes back unchanged.
        /// </summary>
        public TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
        {
            while (Metadata.GetTypeDefinition(handle).GetDeclaringType() is { IsNil: false } outer)
            {
                handle = outer;
            }

            return handle;
        }

        /// <summary>
        /// Expects an outermost type: metadata gives a nested type an empty namespace, so only its
        /// bare name would come back.
        /// </summary>
        public string Name(TypeDefinitionHandle handle)
        {
            var type = Metadata.GetTypeDefinition(handle);
            var ns = Metadata.GetString(type.Namespace);
            var name = Metadata.GetString(type.Name);
            return ns.Length == 0 ? name : ns + "." + name;
        }

        public IEnumerable<TypeDefinitionHandle> Collect(TypeDefinitionHandle handle)
        {
            _found.Clear();
            var type = Metadata.GetTypeDefinition(handle);
            Entity(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
            {
                Entity(Metadata.GetInterfaceImplementation(i).Interface);
            }

            Attributes(type.GetCustomAttributes());
            Constraints(type.GetGenericParameters());
            foreach (var f in type.GetFields())
            {
                var field = Metadata.GetFieldDefinition(f);
                field.DecodeSignature(this, null);
                Attributes(field.GetCustomAttributes());
            }

            foreach (var p in type.GetProperties())
            {
                var property = Metadata.GetPropertyDefinition(p);
                property.DecodeSignature(this, null);
                Attributes(property.GetCustomAttributes());
            }

            foreach (var e in type.GetEvents())
            {
                Entity(Metadata.GetEventDefinition(e).Type);
            }

            foreach (var m in type.GetMethods())
            {
                var method = Metadata.GetMethodDefinition(m);
                method.DecodeSignature(this, null);
                Attributes(method.GetCustomAttributes());
                Constraints(method.GetGenericParameters());
                // Abstract and extern methods have no IL, which shows as address zero.
                if (method.RelativeVirtualAddress != 0)
                {
                    Body(pe.GetMethodBody(method.RelativeVirtualAddress));
                }
            }

            return [.. _found];
        }

        private void Constraints(GenericParameterHandleCollection parameters)
        {
            foreach (var p in parameters)
            {
                foreach (var c in Metadata.GetGenericParameter(p).GetConstraints())
                {
                    Entity(Metadata.GetGenericParameterConstraint(c).Type);
                }
            }
        }

        private void Attributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes)
            {
                Member(Metadata.GetCustomAttribute(a).Constructor);
            }
        }

        /// <summary>
        /// Steps through the IL one instruction at a time. Each operand must be passed by its exact
        /// length: one byte too few or too many, and the rest of the body is read as the wrong
        /// opcodes and tokens.
        /// </summary>
        private void Body(MethodBodyBlock body)
        {
            if (!body.LocalSignature.IsNil)
            {
                Metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
            }

            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                if (code == 0xFE)
                {
                    // 0xFE opens a two-byte opcode. FE 01 (ceq) gives 0xFE01, which as a signed
                    // short is -511, its key in s_operands; the cast is unchecked because 0xFE01
                    // does not fit a short.
                    code = unchecked((short)(0xFE00 | il.ReadByte()));
                }

                switch (s_operands[code])
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.ShortInlineR or OperandType.InlineString:
                        il.Offset += 4;
                        break;
                    case OperandType.InlineSwitch:
                        // The operand is a count and then that many four-byte targets: with 3
                        // targets, ReadInt32 passes 4 bytes and the skip 12 more.
                        var targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineSig:
                        // A calli operand names a bare signature, not a member, so it is decoded
                        // here instead of going to Member.
                        var signature = (StandaloneSignatureHandle)MetadataTokens.EntityHandle(il.ReadInt32());
                        Metadata.GetStandaloneSignature(signature).DecodeMethodSignature(this, null);
                        break;
                    // Method, field, type and ldtoken operands end up here as four-byte tokens,
                    // which Member sorts by kind.
                    default:
                        Member(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                }
            }
        }

        private void Member(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.MethodDefinition:
                    _found.Add(Metadata.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.FieldDefinition:
                    _found.Add(Metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var member = Metadata.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be a constructed type: for a call on a List of an own type,
                    // the list is foreign, yet decoding its specification finds the own type. The
                    // signature then adds parameter and return types.
                    Member(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method)
                    {
                        member.DecodeMethodSignature(this, null);
                    }
                    else
                    {
                        member.DecodeFieldSignature(this, null);
                    }

                    break;
                case HandleKind.MethodSpecification:
                    var specification = Metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Member(specification.Method);
                    specification.DecodeSignature(this, null);
                    break;
                default:
                    Entity(handle);
                    break;
            }
        }

        private void Entity(EntityHandle handle)
        {
            // Interfaces, for one, have no base type, so a nil handle is normal here.
            if (handle.IsNil)
            {
                return;
            }

            // A TypeReference handle matches neither branch, so types of other assemblies are
            // dropped.
            if (handle.Kind == HandleKind.TypeDefinition)
            {
                _found.Add((TypeDefinitionHandle)handle);
            }
            else if (handle.Kind == HandleKind.TypeSpecification)
            {
                Metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
            }
        }

        /// <summary>
        /// The decoder calls this for the assembly's own types in a signature; adding the handle is
        /// the point of the call.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            _found.Add(handle);
            return 0;
        }

        public int GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            Entity(handle);
            return 0;
        }

        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;

        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;

        public int GetSZArrayType(int elementType) => 0;

        public int GetArrayType(int elementType, ArrayShape shape) => 0;

        public int GetByReferenceType(int elementType) => 0;

        public int GetPointerType(int elementType) => 0;

        public int GetPinnedType(int elementType) => 0;

        /// <summary>
        /// The decoder visits the generic type and its arguments before it calls this, so an own
        /// type in either is already in the set. The same holds for the array, pointer and other
        /// wrapper callbacks.
        /// </summary>
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;

        public int GetGenericTypeParameter(object? genericContext, int index) => 0;

        public int GetGenericMethodParameter(object? genericContext, int index) => 0;

        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;

        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
    }
}
