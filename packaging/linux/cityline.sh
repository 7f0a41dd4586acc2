#!/bin/sh
# Starts Cityline from the folder this script is in; any options are passed on (cityline.sh --help lists them).
here=$(dirname "$(readlink -f "$0")")
exec "$here/cityline" "$@"
