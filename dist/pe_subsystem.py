#!/usr/bin/env python3
"""Checks a Windows executable's PE header for the subsystem it asks for.

usage: pe_subsystem.py FILE windows|console    exit 0 when FILE is a PE image of that subsystem
"""
import struct
import sys

SUBSYSTEMS = {2: "windows", 3: "console"}


def subsystem(path):
    with open(path, "rb") as f:
        data = f.read(4096)
    if data[:2] != b"MZ":
        raise ValueError("not an MZ executable")
    (pe,) = struct.unpack_from("<I", data, 0x3C)
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError("no PE signature")
    # The optional header follows the 20-byte file header; its subsystem field sits at offset 68 in both the
    # 32- and 64-bit forms.
    (value,) = struct.unpack_from("<H", data, pe + 4 + 20 + 68)
    return SUBSYSTEMS.get(value, f"subsystem {value}")


def main():
    if len(sys.argv) != 3:
        sys.exit(__doc__.strip())
    found = subsystem(sys.argv[1])
    if found != sys.argv[2]:
        sys.exit(f"{sys.argv[1]}: a {found} program, not a {sys.argv[2]} one")
    print(f"{sys.argv[1]}: a {found} program")


if __name__ == "__main__":
    main()
