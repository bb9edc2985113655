#!/bin/sh
# Prints the value of a desktop entry's Exec= key that starts the program at the path given, written by the
# Desktop Entry rules, so a home folder with spaces, quotes, $, backslashes or % in its name still starts it:
#   1. the path is one quoted argument: \ " ` and $ get a backslash, and it goes in double quotes;
#   2. % is doubled (a single one would be a field code);
#   3. the value is a string: each backslash is doubled and a newline, tab or carriage return is written \n \t \r.
set -eu

if [ $# -ne 1 ]; then
    echo "usage: desktop-exec.sh PATH" >&2
    exit 2
fi

# The x keeps trailing newlines through the command substitution; it is taken off at the end.
escaped=$(printf '%sx' "$1" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g' -e 's/\t/\\t/g' -e 's/\r/\\r/g' | awk 'NR > 1 { printf "\\n" } { printf "%s", $0 }')
escaped=${escaped%x}
printf '"%s"\n' "$escaped"
